/*
 * Each switch of the set condition takes back the lent skill and, if the set is in effect, draws a
 * new one from the fixed ids. The start of a scene clearing runs the same step, so the skill is
 * drawn afresh then. The heal hangs on a separate event that follows each active skill use.
 */
namespace Orvix;

/// <summary>While all plugged genes cost the same, lends a random active skill; using any active skill heals.</summary>
public sealed class GainRandomActiveSkillWhenAllCostSameGeneFuncSkill()
    : GeneSetFuncSkill(GeneFuncType.GainRandomActiveSkillWhenAllCostSame)
{
    private static readonly int[] activeSkillGeneIds = [50505, 50515, 50525, 50535];

    private Gene activeSkillGene;

    protected override bool Condition => AllGenesCostTheSame;

    public override void Create()
    {
        base.Create();
        Hub.OnStartClearScene += OnStartClearScene;
        Hub.AfterUseActiveSkill += AfterUseActiveSkill;
    }

    protected override void OnSwitched(Player player)
    {
        // The old skill goes first, because its removal clears CurActiveSkill and would otherwise
        // wipe out the new one.
        if (activeSkillGene != null)
            GeneFuncManager.Ins.GetGeneFuncSkill(activeSkillGene).GeneUnEffect(activeSkillGene, player);

        activeSkillGene = null;
        if (!isEffecting)
            return;

        int id = activeSkillGeneIds[BattleSingleSR.SRandom.Next(activeSkillGeneIds.Length)];
        activeSkillGene = Gene.CreateGene(id, BattleSingleSR.SRandom.Next());
        GeneFuncManager.Ins.GetGeneFuncSkill(activeSkillGene).GeneEffect(activeSkillGene, player);
        activeSkillGene.IsEffecting = true;
    }

    private void OnStartClearScene(bool start)
    {
        if (start && Bearer != null)
            OnSwitched(Bearer);
    }

    private void AfterUseActiveSkill(ActiveSkillGeneFuncSkill skill)
    {
        // An effect value of 5 with 250 maximum health gives 12.5, which rounds to the even 12.
        if (Bearer != null)
            ActorManager.I.AddHP(Bearer, (int)Math.Round(effectValue / 100f * Bearer.ActorData.MaxHP, MidpointRounding.ToEven), true);
    }
}
