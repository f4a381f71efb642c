namespace Orvix.UI;

/// <summary>Turns the right stick into whole scroll steps along its main axis.</summary>
public sealed class RightStickScrollCtrl : UIContent
{
    private const float DeadLength = 1e-5f;

    public Action<float> OnScrollHorizontal;
    public Action<float> OnScrollVertical;

    public void OnInput(Vector2 v)
    {
        if (v.Length() < DeadLength)
            return;

        if (Math.Abs(v.Y) > Math.Abs(v.X))
            OnScrollVertical?.Invoke(Math.Sign(v.Y));
        else
            OnScrollHorizontal?.Invoke(Math.Sign(v.X));
    }
}
