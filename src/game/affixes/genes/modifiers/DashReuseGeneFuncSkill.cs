/*
 * After a dash, the skill is given a reuse window and remembered here. While it is remembered,
 * further dashes open no new window, so the free dash cannot earn another. OnUpdate forgets the
 * skill once CanReuse turns false, and the next dash can open a window again.
 */
namespace Orvix;

/// <summary>Every dash that starts the cooldown may be followed, within a window, by a free second one.</summary>
public sealed class DashReuseGeneFuncSkill() : PlayerGeneFuncSkill(GeneFuncType.ActiveSkillWidget_Dash_Reuse), IUpdate
{
    private DashGeneFuncSkill reusingDashSkill;

    public void OnUpdate(float deltaTime)
    {
        if (reusingDashSkill is { CanReuse: false })
            reusingDashSkill = null;
    }

    protected override void Apply(Gene gene, Player player)
    {
        GameDriver.I.RegUpdate(this, true);
        Hub.AfterUseActiveSkill += AfterUseActiveSkill;
    }

    protected override void Remove(Gene gene, Player player)
    {
        GameDriver.I.RegUpdate(this, false);
        Hub.AfterUseActiveSkill -= AfterUseActiveSkill;
    }

    private void AfterUseActiveSkill(ActiveSkillGeneFuncSkill skill)
    {
        if (reusingDashSkill != null || skill is not DashGeneFuncSkill dash)
            return;

        reusingDashSkill = dash;
        // The value is in milliseconds: 1500 gives 1.5 seconds.
        dash.ReuseDuration = LatestValue / 1000f;
    }
}
