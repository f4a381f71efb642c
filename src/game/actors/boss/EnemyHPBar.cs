/*
 * Sizes two bar sprites from an actor's percentages. Show and the event handlers only mark the
 * bars dirty, and OnFrame redraws them once, however many changes came in.
 */
namespace Orvix;

/// <summary>The small bars of hit points and shell over an elite's head, redrawn at most once a frame.</summary>
public sealed class EnemyHPBar : Behaviour
{
    [Bind] public SpriteRenderer HP;
    [Bind] public SpriteRenderer Shell;
    public Actor Actor;

    private Vector2 orlSize;
    private bool isDirty;

    public void Show(Actor actor)
    {
        Actor = actor;
        // The |= keeps a redraw that is already due, even when the actor is null.
        isDirty |= actor != null;
    }

    public void OnActorReduceHP(Actor target, int value, Actor by, Skill s) => isDirty = true;

    public void OnActorAddHP(Actor actor, int value) => isDirty = true;

    public void OnActorShellUpdated(Actor actor, int amount) => isDirty = true;

    public void ShowHP() => ShowHPScale(Actor.GetHPPercent / 100f);

    public void ShowShell() => Shell.Size = new Vector2(orlSize.X * Actor.GetShellPercent / 100f, orlSize.Y);

    public void ShowHPScale(float scale) => HP.Size = new Vector2(orlSize.X * scale, orlSize.Y);

    /// <summary>
    /// Read before any scaling; both bars use it as their full size, so a width of 2 at 50 percent
    /// becomes 1.
    /// </summary>
    protected override void OnCreated() => orlSize = HP.Size;

    protected override void OnFrame()
    {
        // The flag stays set until the actor has data, so no redraw is lost.
        if (!isDirty || Actor?.ActorData == null)
            return;

        isDirty = false;
        ShowHP();
        ShowShell();
    }
}
