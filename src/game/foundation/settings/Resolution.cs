namespace Orvix;

/// <summary>The sizes of the window.</summary>
public enum Resolution
{
    W960_H540 = 0,
    W1280_H720 = 1,
    W1600_H900 = 2,
    W1920_H1080 = 3,
    W2560_H1440 = 4,
    W3840_H2160 = 5,
}
