using System.Globalization;
using System.Reflection;

namespace Orvix.Tests;

/// <summary>Affixes and organs of a test's own, written as "column=value" cells.</summary>
internal static class AffixRows
{
    public const string Organs = "SkillNode/SkillNode.csv";

    /// <summary>A trigger that never beats by itself, with as many slots as asked.</summary>
    public const string StillTrigger = "node_big_type=Trigger node_type=AttackTrigger atkspeed=99000000 damageefficiency=100";

    /// <summary>The name and the affix slots that every organ of these tests has.</summary>
    public const int Named = 990100;

    public static GameSetup Organ(this GameSetup setup, int id, string cells) => setup
        .Row(Organs, id, $"basic_id={Named} affix_count=3 {cells}")
        .Texts("SkillNodeInfo.csv", "id,name,desc", $"{Named},Specimen,An organ");

    /// <summary>An affix of one row whose elements are effects or conditions named by class, each with its main value.</summary>
    public static GameSetup Affix(this GameSetup setup, int id, params (string Class, int Value)[] elements) =>
        setup.Affix(id, "", elements);

    /// <param name="cells">Further columns of every element row, such as its scale.</param>
    public static GameSetup Affix(this GameSetup setup, int id, string cells, params (string Class, int Value)[] elements)
    {
        string values = "";
        for (int i = 0; i < elements.Length; i++)
        {
            setup.Row("SkillAffix/AffixElement.csv", id * 10 + i, $"func_name={elements[i].Class} {cells}");
            values += $" value{i}={elements[i].Value}";
        }

        string ids = string.Join('&', Enumerable.Range(0, elements.Length).Select(i => id * 10 + i));
        return setup.Row("SkillAffix/SkillAffix.csv", id, $"basic_id={id} group_id={id} lv=1 elements={ids}{values}");
    }

    public static SkillAffix Put(SkillNode organ, int affix) => SkillNodeManager.I.AddSkillNodeAffixAtEmptySlot(organ, affix, 0);

    /// <summary>A field of one of the organ's components, as "Component.field", or of the organ itself.</summary>
    public static double Read(SkillNode organ, string number)
    {
        const BindingFlags Fields = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
        string[] parts = number.Split('.');
        object owner = parts.Length == 1 ? organ : organ.Components.Single(component => component.GetType().Name == parts[0]);
        Type type = owner.GetType();
        string name = parts[^1];
        object value = type.GetField(name, Fields)?.GetValue(owner) ?? type.GetProperty(name, Fields)!.GetValue(owner)!;
        return value is bool flag ? (flag ? 1 : 0) : Convert.ToDouble(value, CultureInfo.InvariantCulture);
    }
}
