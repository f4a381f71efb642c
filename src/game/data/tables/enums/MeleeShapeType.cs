namespace Orvix;

/// <summary>The shape of a melee strike.</summary>
public enum MeleeShapeType
{
    None = 0,
    Circle = 1,
    RectAngle = 2,
    Fan = 3,
    Cross = 4,
    LongRectangle = 5,
}
