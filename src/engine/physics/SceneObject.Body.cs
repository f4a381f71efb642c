namespace Orvix.Engine;

public sealed partial class SceneObject
{
    private Body? m_Body;

    /// <summary>The body of this object or of its nearest ancestor that has one.</summary>
    internal Body? NearestBody => m_Body ?? Parent?.NearestBody;

    partial void OnAttachedToBody(Behaviour behaviour)
    {
        if (behaviour is Body body)
        {
            m_Body = body;
            body.Teleported();
        }
    }

    partial void OnPositionWrittenToBody() => m_Body?.Teleported();
}
