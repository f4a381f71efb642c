/*
 * Switches a boss part between two looks, by animator controller, by transparency or by both. It
 * listens for actors being added and removed, and reacts only to those whose table id equals
 * checkActorId.
 */
namespace Orvix;

/// <summary>A part of the collector boss that changes as one of its exhibits comes and goes.</summary>
public sealed class OmniscientPart : ActorPart
{
    [Bind(Optional = true)] public int checkActorId;
    [Bind(Optional = true)] public AnimatorController noCollectionAnim;
    [Bind(Optional = true)] public AnimatorController hasCollectionAnim;
    [Bind(Optional = true)] public bool noCollectionTransparent;

    public void UpdatePart(bool showCollectionPart)
    {
        // With neither controller bound the animator keeps the one it has, so a part can change by
        // transparency alone.
        if (animator != null && (noCollectionAnim ?? hasCollectionAnim) != null)
            animator.Controller = showCollectionPart ? hasCollectionAnim : noCollectionAnim;

        // Only the alpha changes, to 1 or 0; the colour itself is kept.
        if (noCollectionTransparent && spriteRenderer != null)
            spriteRenderer.Color = spriteRenderer.Color.WithAlpha(showCollectionPart ? 1 : 0);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Subscribed from creation to destruction, not just while active, so the two handlers must
        // be removed in OnDestroyed.
        EventHub.I.OnAddActor += OnAddActor;
        EventHub.I.OnRemoveActor += OnRemoveActor;
    }

    protected override void OnDestroyed()
    {
        EventHub.I.OnAddActor -= OnAddActor;
        EventHub.I.OnRemoveActor -= OnRemoveActor;
        base.OnDestroyed();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        UpdatePart(MapSceneManager.CurMap?.ActorAll.Any(IsItsExhibit) ?? false);
    }

    private bool IsItsExhibit(Actor actor) => actor.Csv.id == checkActorId;

    private void OnAddActor(Actor actor)
    {
        if (IsItsExhibit(actor))
            UpdatePart(false);
    }

    private void OnRemoveActor(Actor actor, ActorRemoveType type)
    {
        if (IsItsExhibit(actor))
            UpdatePart(true);
    }
}
