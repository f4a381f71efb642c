using System.Collections.Concurrent;

namespace Orvix.Engine;

/// <summary>An artwork with the rasters made of it so far; the copies of a sprite share one.</summary>
internal sealed class SpritePicture
{
    private const int MaxSide = 4000;
    private const float MaxMaskSide = 128;

    private static readonly ConcurrentQueue<string> s_Failures = new();
    private static readonly HashSet<string> s_Reported = [];

    private readonly SpritePicture[] m_Neighbours;
    private readonly Lazy<Raster> m_Mask;
    private SpriteImage[] m_Images = [];
    private bool m_MaskAsked;

    /// <param name="neighbours">The frames of the same flip-book, which will be wanted soon after this one.</param>
    public SpritePicture(Artwork artwork, SpritePicture[]? neighbours = null)
    {
        Artwork = artwork;
        m_Neighbours = neighbours ?? [];

        // One fixed scale, so that play does not depend on the window.
        m_Mask = new Lazy<Raster>(() => Paint(Math.Min(1, MaxMaskSide / Math.Max(artwork.Size.X, artwork.Size.Y))));
    }

    public Artwork Artwork { get; }

    public bool IsFrame => m_Neighbours.Length > 1;

    /// <summary>A small raster for outlines and hit tests.</summary>
    public Raster Mask
    {
        get
        {
            if (!m_MaskAsked)
                Array.ForEach(m_Neighbours, neighbour => neighbour.AskForMask());
            Raster mask = m_Mask.Value;
            ReportFailures();
            return mask;
        }
    }

    /// <summary>Logs, once each, what went wrong while painting on any thread.</summary>
    public static void ReportFailures()
    {
        while (s_Failures.TryDequeue(out string? failure))
        {
            if (s_Reported.Add(failure))
                Log.Error(failure);
        }
    }

    public static void ForgetFailures()
    {
        s_Failures.Clear();
        s_Reported.Clear();
    }

    public void AskForMask()
    {
        if (!m_MaskAsked)
            Workers.Start(m_Mask, urgent: true);
        m_MaskAsked = true;
    }

    /// <summary>
    /// The image to draw now: the one wanted, or a stand-in while that is being painted. Drawing into the window never waits
    /// for a painter, so a picture with no stand-in yet is left out of the frame; a picture of one frame waits for all.
    /// </summary>
    public SpriteImage? Resolve(ImageKey key, Atlas atlas)
    {
        SpriteImage? image = Find(key);
        if (image is { IsReady: true })
            return image;

        if (image is not { IsPending: true, IsUrgent: true })
        {
            image = Ask(key, atlas, urgent: true);
            foreach (SpritePicture neighbour in atlas.WaitsForArt ? [] : m_Neighbours)
                neighbour.Ask(key, atlas, urgent: true);
        }

        if (atlas.WaitsForArt || image.Job!.IsValueCreated)
        {
            atlas.Finish(image);
            return image;
        }

        atlas.Misses++;
        return FindStandIn(key);
    }

    /// <summary>Has a worker paint an image, unless it is there or on its way.</summary>
    public SpriteImage Ask(ImageKey key, Atlas atlas, bool urgent)
    {
        SpriteImage? image = Find(key);
        if (image is null)
            m_Images = [.. m_Images, image = new SpriteImage(key)];
        if (image.IsReady || (image.IsPending && (image.IsUrgent || !urgent)))
            return image;

        if (!image.IsPending)
            atlas.Begin(image, () => SpriteLooks.Apply(key.Look, Paint(key.Scale)));
        image.IsUrgent = urgent;
        Workers.Start(image.Job!, urgent);
        return image;
    }

    private SpriteImage? Find(ImageKey key)
    {
        foreach (SpriteImage image in m_Images)
        {
            if (image.Key == key)
                return image;
        }

        return null;
    }

    private SpriteImage? FindStandIn(ImageKey key)
    {
        if (FindAtAnyScale(key) is { } rescaled)
            return rescaled;

        // Repeating an earlier frame for a moment is less visible than a stall.
        for (int i = Array.IndexOf(m_Neighbours, this) - 1; i >= 0; i--)
        {
            if (m_Neighbours[i].FindAtAnyScale(key) is { } earlier)
                return earlier;
        }

        return null;
    }

    private SpriteImage? FindAtAnyScale(ImageKey key)
    {
        SpriteImage? sharpest = null;
        foreach (SpriteImage image in m_Images)
        {
            if (image.IsReady && image.Key with { Scale = key.Scale } == key && !(sharpest?.Key.Scale > image.Key.Scale))
                sharpest = image;
        }

        return sharpest;
    }

    /// <summary>On any thread. A picture that cannot be painted is blank, and is reported later.</summary>
    internal Raster Paint(float scale)
    {
        int width = Math.Clamp((int)MathF.Round(Artwork.Size.X * scale), 1, MaxSide);
        int height = Math.Clamp((int)MathF.Round(Artwork.Size.Y * scale), 1, MaxSide);
        try
        {
            return RasterCache.Get(Artwork, width, height);
        }
        catch (Exception error)
        {
            s_Failures.Enqueue(error.Message);
            return new Raster(1, 1);
        }
    }
}
