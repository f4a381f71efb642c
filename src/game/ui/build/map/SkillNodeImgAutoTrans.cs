namespace Orvix.UI;

/// <summary>An image with one picture for triggers and another for effectors.</summary>
public class SkillNodeImgAutoTrans : Behaviour
{
    [Bind] public Sprite Trigger;
    [Bind] public Sprite Effector;
    [Bind(Optional = true)] public Image Img;

    public void SetType(SkillBigNodeType type)
    {
        Img ??= SceneObject.Get<Image>();
        Img.Sprite = type switch
        {
            SkillBigNodeType.Effector => Effector,
            SkillBigNodeType.Trigger => Trigger,
            _ => null,
        };
    }
}
