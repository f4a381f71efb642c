/*
 * Shows one of three sprites, picked and mirrored by where the bar lies around the arena's centre,
 * and passes two flags to their animators. The nearest carpet calls Activate and Deactivate as its
 * exhibit comes and goes. The charging flag comes from the boss's ShowIsOnSkill, which OnFrame
 * polls once OnAddBoss has found it.
 */
namespace Orvix;

/// <summary>The cable from a carpet to the platform: lit while the carpet is occupied, surging during the show.</summary>
public sealed class OmniscientChargeBar : Behaviour
{
    private const float MiddleBandHalfWidth = 1;

    [Bind] public SpriteRenderer chargeBarBottom;
    [Bind] public SpriteRenderer chargeBarLeftBottom;
    [Bind] public SpriteRenderer chargeBarLeftTop;
    [Bind(Optional = true)] public string activeParamName = "Is Actived";
    [Bind(Optional = true)] public string chargeParamName = "Is Charging";

    private SpriteRenderer[] m_Shapes;
    private ShowIsOnSkill skill;
    private bool isCharging;

    public void Activate() => SetParam(activeParamName, true);

    public void Deactivate() => SetParam(activeParamName, false);

    public void Charge() => SetParam(chargeParamName, true);

    public void Uncharge() => SetParam(chargeParamName, false);

    protected override void OnCreated()
    {
        m_Shapes = [chargeBarBottom, chargeBarLeftBottom, chargeBarLeftTop];
        EventHub.I.OnAddBoss += OnAddBoss;
    }

    protected override void OnDestroyed() => EventHub.I.OnAddBoss -= OnAddBoss;

    // The map knows its movable area only once all of its objects exist.
    protected override void OnFirstFrame() => ChooseShape();

    protected override void OnFrame()
    {
        // Acts only when the skill's state differs from the one last passed on, so the animators
        // are set once per change.
        if (skill == null || skill.IsCharging == isCharging)
            return;

        isCharging = !isCharging;
        if (isCharging)
            Charge();
        else
            Uncharge();
    }

    private void ChooseShape()
    {
        if (SceneObject.GetInParent<MapScene>() is not ICanMoveRange map)
            return;

        Vector2 offset = SceneObject.Position - map.MapCanMove.Center;
        // An offset of (3, -2) is outside the band and below the centre, so it shows the left
        // bottom sprite mirrored in X. An offset of (0.5, 4) is inside and shows the bottom sprite
        // mirrored in Y.
        bool inMiddle = MathF.Abs(offset.X) <= MiddleBandHalfWidth;
        SpriteRenderer shown = inMiddle ? chargeBarBottom : offset.Y > 0 ? chargeBarLeftTop : chargeBarLeftBottom;
        foreach (SpriteRenderer shape in m_Shapes)
            shape.SceneObject.SetActive(shape == shown);

        shown.FlipY = inMiddle && offset.Y > 0;
        shown.FlipX = !inMiddle && offset.X > 0;
    }

    private void SetParam(string name, bool value)
    {
        // Sets the flag on all three sprites, so callers needn't know which one ChooseShape has
        // picked.
        foreach (SpriteRenderer shape in m_Shapes)
            shape.SceneObject.Get<Animator>().SetBool(name, value);
    }

    private void OnAddBoss(Boss boss) => skill = ShowIsOnSkill.Of(boss);
}
