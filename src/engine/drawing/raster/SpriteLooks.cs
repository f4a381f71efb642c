/*
 * Recolours a raster in place: Apply undoes the alpha premultiplication of a pixel, has Recolor
 * map the bare colour by its brightness, and premultiplies the result again.
 */
namespace Orvix.Engine;

/// <summary>Recolours a raster for a material's look.</summary>
internal static class SpriteLooks
{
    public static Raster Apply(SpriteLook look, Raster raster)
    {
        if (look == SpriteLook.Plain)
            return raster;

        foreach (ref uint pixel in raster.Span)
        {
            uint alpha = pixel >> 24;
            // Dividing by an alpha of 0 below would give no usable colour.
            if (alpha == 0)
                continue;

            Vector3 color = new Vector3(pixel & 0xff, (pixel >> 8) & 0xff, (pixel >> 16) & 0xff) / alpha;
            // Frozen blends towards channels of up to 1.1; the clamp keeps them within alpha, as
            // premultiplied pixels need, and out of the neighbouring byte.
            color = Vector3.Clamp(Recolor(look, color), Vector3.Zero, Vector3.One) * alpha;
            pixel = (alpha << 24) | ((uint)color.Z << 16) | ((uint)color.Y << 8) | (uint)color.X;
        }

        return raster;
    }

    private static Vector3 Recolor(SpriteLook look, Vector3 color)
    {
        float light = Vector3.Dot(color, new Vector3(0.3f, 0.59f, 0.11f));

        // 0 for the ink of outlines, which every look but the silhouette keeps, and 1 for the rest.
        float paint = Math.Clamp((light - 0.09f) / 0.14f, 0, 1);
        // At light 0.16 paint is 0.5, so Frozen goes halfway to its tint; from 0.23 up White still
        // keeps a tenth of the colour.
        return look switch
        {
            SpriteLook.White => Vector3.Lerp(color, new Vector3(1, 0.98f, 0.94f), paint * 0.9f),
            SpriteLook.Silhouette => Vector3.One,
            SpriteLook.Grey => new Vector3(light),
            SpriteLook.Frozen => Vector3.Lerp(color, Vector3.Lerp(new(0.16f, 0.42f, 0.85f), new(0.9f, 1.05f, 1.1f), light), paint),
            _ => Vector3.Lerp(color, Vector3.Lerp(new(0.27f, 0.25f, 0.27f), new(0.76f, 0.73f, 0.66f), light), paint),
        };
    }
}
