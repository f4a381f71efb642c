namespace Orvix;

/// <summary>Keeps its object alive when another scene is loaded.</summary>
public class MarkAsDontDestroyOnLoad : Behaviour
{
    protected override void OnCreated() => SceneObject.Persist();
}
