namespace Orvix.DebugTool;

/// <summary>Marks a canvas as a debugging aid, which hides it from players.</summary>
public class UIDebug : Behaviour
{
    [Bind(Optional = true)] public Label m_FPSText;
    [Bind(Optional = true)] public Label m_InfoText;
    [Bind(Optional = true)] public Label m_InputModeText;
    [Bind(Optional = true)] public List<SceneObject> m_Contents;
    [Bind(Optional = true)] public TextField m_Input;

    protected override void OnCreated() => SceneObject.GetInParent<Canvas>().SceneObject.SetActive(false);
}
