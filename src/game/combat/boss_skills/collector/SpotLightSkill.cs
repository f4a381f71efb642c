namespace Orvix;

/// <summary>Lights every occupied carpet; the carpets' lasers hit in this skill's name.</summary>
public sealed class SpotLightSkill : BossSkill
{
    public override void Fire()
    {
        foreach (Carpet carpet in Carpet.GetAllOccupiedInstance())
            carpet.TurnOnSpotLight();
    }
}
