/*
 * Turns the key of each Actor.csv row into the typed row and loads the inert copy of that actor's
 * template. A row without a template is dropped before Faults runs, so a subclass gets a body that
 * is not null and just yields complaints, which Findings ties to the raw row. The controller
 * helpers answer null when a step on the way is missing.
 */
namespace Orvix.Tools;

/// <summary>Something that must hold of every actor's row together with its template.</summary>
internal abstract class ActorRule : Rule
{
    protected static CsvManager Tables => CsvManager.Instance;

    public sealed override IEnumerable<string> Findings(CheckedContent content) =>
        from raw in content.Rows("Actor.csv")
        let row = Tables.GetCsvActor(int.Parse(raw.Key, System.Globalization.CultureInfo.InvariantCulture))
        let body = BodyOf(row)
        where body != null
        from fault in Faults(row, body)
        select raw.Finding(fault);

    /// <summary>The inert copy of an actor's template; a missing one is another rule's finding.</summary>
    public static SceneObject? BodyOf(CsvActor row)
    {
        // The pattern fails on a missing entity row and on a null prefabs_name alike, so both end
        // in null.
        if (Tables.GetCsvGameEntity(row.entity_id)?.prefabs_name is not string name)
            return null;

        string key = row.actor_type == ActorType.Player ? AssetManager.GetPlayerPrefabsPath(name)
            : row.actor_type.IsBoss() ? AssetManager.GetBossPrefabsPath(name)
            : AssetManager.GetActorPrefabsPath(name);
        return Assets.Load<Template>(key)?.Inert;
    }

    protected static AnimatorController? ControllerAt(SceneObject body, string child) =>
        body.Find(child)?.GetInChildren<Animator>(includeInactive: true)?.Controller;

    protected static AnimatorController? PhaseController(CsvActor row, string phase) =>
        Assets.Load<AnimatorController>(AssetManager.GetBossMachinePath(row.animator_folder + phase));

    protected static bool ChangesLooks(CsvActor row) =>
        row.ai_type is AIType.GhostShadowsBoss or AIType.PrincessVivine or AIType.TheBlazePrince;

    protected abstract IEnumerable<string> Faults(CsvActor row, SceneObject body);
}
