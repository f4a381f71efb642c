namespace Orvix;

/// <summary>The template that something in a fight is made from.</summary>
public class CsvGameEntity : CsvBase
{
    public int id;
    public string desc;
    public EntityType entity_type;
    public string prefabs_name;
    public string sprite_name; // for shot items
    public string material_name; // for beams
}
