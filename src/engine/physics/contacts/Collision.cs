namespace Orvix.Engine;

/// <summary>A contact as one side hears of it.</summary>
/// <param name="Own">The hearer's collider.</param>
/// <param name="Collider">The other one.</param>
public readonly record struct Collision(Collider Own, Collider Collider)
{
    /// <summary>Without dynamics one point says all that there is to know.</summary>
    public int ContactCount => 1;

    public ContactPoint GetContact(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, ContactCount);
        SurfacePoint nearest = Collider.FreshShape.NearestSurface(Own.FreshShape.Center);
        return new ContactPoint(nearest.Point, nearest.Normal);
    }
}
