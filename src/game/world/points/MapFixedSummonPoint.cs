/*
 * Takes a point name and a slot number from the object's own name, then answers the hub's summon
 * event by placing the one actor in that slot and announcing it. Points that share a name but not
 * a number thus divide one array of summons.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvix;

/// <summary>Places one summon of a boss skill; an object named "Gate (2)" takes the third summon of skills that name "Gate".</summary>
public class MapFixedSummonPoint : Behaviour
{
    private const string pattern = @"(?<=\()(.+?)(?=\))";

    public string Name { get; private set; }

    public int Index { get; private set; }

    protected override void OnCreated()
    {
        Name = SceneObject.Name;
        Match match = Regex.Match(Name, pattern);
        if (match.Success)
        {
            // The brackets must hold a whole number without leading zeros: int.Parse throws on
            // other text, and the removal below looks for the number as printed. Without brackets
            // Index stays 0.
            Index = int.Parse(match.Value, CultureInfo.InvariantCulture);
            Name = Name.Replace($"({Index})", "", StringComparison.Ordinal).Trim();
        }

        EventHub.I.OnAddFixdBossPosSummon += OnAddFixdBossPosSummon;
    }

    protected override void OnDestroyed() => EventHub.I.OnAddFixdBossPosSummon -= OnAddFixdBossPosSummon;

    private void OnAddFixdBossPosSummon(Actor[] actors, Boss boss, BossSkill s)
    {
        // A skill with fewer summons than there are points leaves the higher slots unused.
        if (s.Csv.fixed_bornpoint != Name || Index >= actors.Length)
            return;

        actors[Index].ActorData.Pos = SceneObject.Position;
        EventHub.I.NotifyOnAddActor(actors[Index]);
    }
}
