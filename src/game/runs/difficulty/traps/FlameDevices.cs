/*
 * Keeps the flames hidden and the rotation still until the trap is born; BornEnd then starts both
 * and turns on the collider. Init hides the flames and resets the rotation because a pooled burner
 * may keep them from its last use.
 */
namespace Orvix;

/// <summary>A turning burner whose flames hurt at a touch.</summary>
public class FlameDevices : DifficultyTrapBase
{
    [Bind] private SceneObject[] activedEffects;
    private bool startEffect;
    private float rotateSpeed;

    public override void Init(Skill s, int lv, TrapEnum kind)
    {
        base.Init(s, lv, kind);
        rotateSpeed = Csv.rotate_speed;
        SceneObject.Rotation = 0f;
        ShowFlames(false);
    }

    public override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);
        if (active && startEffect)
            SceneObject.Rotation -= rotateSpeed * deltaTime;
    }

    protected override void BornEnd()
    {
        startEffect = true;
        TrapCollider.Enabled = true;
        ShowFlames(true);
    }

    protected override void OnReleaseInside()
    {
        base.OnReleaseInside();
        // Stops a reused burner from turning before its next BornEnd.
        startEffect = false;
    }

    private void ShowFlames(bool shown)
    {
        foreach (SceneObject flame in activedEffects)
            flame.SetActive(shown);
    }
}
