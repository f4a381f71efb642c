/*
 * Looks up an animator and sprite renderer when created, then enrols them with the ActorObj above
 * it on the first frame.
 */
namespace Orvix;

/// <summary>A limb or overlay of an actor's template that joins in the actor's animation, flashes and tints.</summary>
public class ActorPart : Behaviour
{
    [Bind(Optional = true)] public bool hasWhiteEffect = true;
    [Bind(Optional = true)] public bool resetOnDisable;
    [Bind(Optional = true)] public Animator animator;
    [Bind(Optional = true)] public SpriteRenderer spriteRenderer;

    private Sprite sourceSprite;

    protected override void OnCreated()
    {
        animator ??= SceneObject.Get<Animator>();
        spriteRenderer ??= SceneObject.Get<SpriteRenderer>();
        sourceSprite = spriteRenderer?.Sprite;
    }

    /// <summary>
    /// Waits for the first frame because the owner's ActorAnimator is null until the owner's
    /// OnCreated has run; without an ActorObj above, the part joins nothing.
    /// </summary>
    protected override void OnFirstFrame()
    {
        if (SceneObject.GetInParent<ActorObj>() is not { } owner)
            return;

        if (animator != null)
            owner.ActorAnimator.AddAnimator(animator, hasWhiteEffect);

        if (spriteRenderer != null)
        {
            owner.AddSpriteRenderer(spriteRenderer);
            owner.ActorAnimator.AddSpriteRenderer(spriteRenderer);
        }
    }

    protected override void OnDeactivated()
    {
        // Puts back the sprite held at creation, so a part switched off mid-animation does not
        // keep its last frame.
        if (resetOnDisable && spriteRenderer != null)
            spriteRenderer.Sprite = sourceSprite;
    }
}
