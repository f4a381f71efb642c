namespace Orvix.UI;

/// <summary>One animated organ of the creature's portrait.</summary>
public sealed class PlayerUIOrgan : Behaviour
{
    [Bind] public Animator Animator;

    public Image Image { get; private set; }

    /// <summary>With <paramref name="offset"/> the sprite hangs from its own pivot, otherwise it is centred.</summary>
    public void Show(CsvPlayerOrgan csv, bool offset)
    {
        Image ??= Animator.SceneObject.Get<Image>();
        Animator.Controller = AssetManager.LoadPlayerUIOrganAnimatorController(csv.ani_name, SceneObject);
        Image.Color = Color.Clear;
        StartRoutine(RevealNextFrame(offset));
    }

    public void ResetAni() => Animator.Play("idle");

    // The size comes from the new sprite, which is in place only once the animator has run.
    private IEnumerator RevealNextFrame(bool offset)
    {
        yield return null;
        Animator.Advance(0);
        Image.Color = Color.White;
        Image.SetNativeSize();
        Image.Rect.Pivot = offset && Image.Sprite is { } sprite ? sprite.Pivot / sprite.Rect.Size : new Vector2(0.5f);
    }
}
