namespace Orvix;

/// <summary>Draws a piece of scenery among the actors by the height of its foot, so that they can walk behind it.</summary>
public class DepthSorted : Behaviour
{
    private Renderer m_Renderer;

    protected override void OnCreated() => m_Renderer = SceneObject.Get<Renderer>();

    protected override void OnLateFrame()
    {
        float playerFeet = MapScene.CurPlayerObj?.BottomTrans?.Position.Y ?? 0f;
        m_Renderer.SortingOrder = ActorObj.SortingOrderAt(SceneObject.Position.Y - playerFeet);
    }
}
