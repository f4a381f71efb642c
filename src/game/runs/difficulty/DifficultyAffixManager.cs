/*
 * Turns the affix data of the current trial into live affixes before a level starts, and takes
 * them down on the level's end, won or lost. Difficulties holds what must be undone, and
 * hasSpawned stops a second start call from applying the affixes twice.
 */
namespace Orvix;

/// <summary>Builds the run's difficulty affixes anew at the start of each level and removes them at its end.</summary>
public class DifficultyAffixManager : Component
{
    public readonly List<DifficultyAffix> Difficulties = [];

    private bool hasSpawned;

    public override void Init()
    {
        base.Init();
        EventHub.I.OnBeforeStartLevel += EffectOnStartLevel;
        EventHub.I.OnLevelEndLogic += OnLevelEndLogic;
    }

    public void EffectOnStartLevel()
    {
        // Without a trial the flag stays unset, so a later call can still build the affixes.
        if (hasSpawned || TrialData.GetData() is not { } trial)
            return;

        hasSpawned = true;
        trial.DifficultyAffixDatas.ForEach(EffectAffix);
    }

    public void EffectAffix(DifficultyAffixData data)
    {
        DifficultyAffix affix = SkillFactory.I.CreatDifficultyAffix(data);
        // OnAttach comes before the effect is switched on, and in RemoveData OnDetach comes before
        // it is switched off.
        affix.OnAttach();
        affix.SetEffect(true);
        Difficulties.Add(affix);
    }

    public void RemoveData()
    {
        foreach (DifficultyAffix affix in Difficulties)
        {
            affix.OnDetach();
            affix.SetEffect(false);
        }

        Difficulties.Clear();
        // Left set, this flag would make the next level start without its affixes.
        hasSpawned = false;
    }

    private void OnLevelEndLogic(bool win) => RemoveData();
}
