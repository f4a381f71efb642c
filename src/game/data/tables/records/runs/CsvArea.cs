namespace Orvix;

/// <summary>A region of the world, with its trials and its own kind of lab points.</summary>
public class CsvArea : CsvBase
{
    public int id;
    public string name;
    public bool is_trial; // offered in the trial selection
    public bool unlocked; // open in a new save
    public int start_id; // the map of its start room
    public int next_area;
    public string icon;
    public string point_icon;
    public string coin_icon;

    private CsvLocalizeInt m_Localize;

    /// <summary>Its trials by ascending index.</summary>
    public CsvTrial[] Trials { get; private set; }

    public CsvLocalizeInt Localize => m_Localize ??= CM.GetLocalizeArea(id);

    public string Name => Localize.GetContent("name");

    public string Desc => Localize.GetContent("desc");

    public string PointName => Localize.GetContent("point_name");

    public string PointDesc => Localize.GetContent("point_desc");

    public void AddTrials(CsvTrial[] trials) => Trials = trials;
}
