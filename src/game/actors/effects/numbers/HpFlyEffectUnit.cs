namespace Orvix;

/// <summary>Moves one style of floating number along its curves, and gives the number back when they end.</summary>
public sealed class HpFlyEffectUnit : Behaviour
{
    [Bind] public Curve alphaCurve;
    [Bind] public Curve positionCurve;
    [Bind] public Curve scaleCurve;
    [Bind(Optional = true)] public WorldText textCom;
    [Bind(Optional = true)] public SpriteRenderer spriteRendererCom;
    [Bind(Optional = true)] public HpFlyEffect effectCom;

    private float curTime;

    public float Duration => MathF.Max(alphaCurve.Duration, MathF.Max(positionCurve.Duration, scaleCurve.Duration));

    public bool IsEnded => curTime >= Duration;

    public void Evaluate(float time)
    {
        float alpha = alphaCurve.Evaluate(time);
        if (textCom != null)
            textCom.Color = textCom.Color.WithAlpha(alpha);
        if (spriteRendererCom != null)
            spriteRendererCom.Color = spriteRendererCom.Color.WithAlpha(alpha);

        SceneObject.LocalPosition = SceneObject.LocalPosition with { Y = positionCurve.Evaluate(time) };
        SceneObject.LocalScale = new Vector2(scaleCurve.Evaluate(time));
    }

    protected override void OnCreated() => effectCom ??= SceneObject.GetInParent<HpFlyEffect>();

    protected override void OnActivated()
    {
        curTime = 0f;
        Evaluate(0f);
    }

    protected override void OnFrame()
    {
        if (IsEnded || GameDriver.I.TimeFreeze)
            return;

        curTime += Time.Delta;
        Evaluate(curTime);
        if (IsEnded)
            effectCom.ReleaseToPool();
    }
}
