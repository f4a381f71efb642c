namespace Orvix.UI;

/// <summary>Keeps a picture level while its parent turns.</summary>
public sealed class KeepUpright : Behaviour
{
    protected override void OnLateFrame() => SceneObject.Rotation = 0;
}
