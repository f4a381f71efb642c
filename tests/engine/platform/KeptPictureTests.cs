using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvix.Engine.Tests;

/// <summary>A picture kept between frames and drawn again only where it changed, on a real window drawing through OpenGL.</summary>
public sealed unsafe class KeptPictureTests : IDisposable
{
    private const int Size = 64;
    private static readonly Color Back = new(0.1f, 0.2f, 0.3f);

    private readonly string? m_Renderer = SDL_GetHint(SDL_HINT_RENDER_DRIVER);
    private readonly Window m_Window;
    private readonly SdlDevice m_Device;
    private readonly DrawList m_List;
    private readonly ShownFrame m_Shown = new();
    private readonly List<SKRectI> m_Areas = [];

    public KeptPictureTests()
    {
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_RENDER_DRIVER, "opengl");
        m_Window = Window.TryOpen("Test", Size, Size, out string problem) ?? throw new InvalidOperationException(problem);
        m_Device = m_Window.Device;
        m_List = new DrawList(new Atlas(m_Device));
    }

    public void Dispose()
    {
        m_List.Atlas.Dispose();
        m_Window.Dispose();
        SDL_SetHint(SDL_HINT_RENDER_DRIVER, m_Renderer);
    }

    private static readonly Color Violet = new(0.5f, 0.1f, 0.9f, 0.5f);
    private static readonly Color Shade = new(0, 0, 0, 0.4f);

    public static TheoryData<float, Color, Color, Color, bool> Changes => new()
    {
        // A square moves a long way, to where it overlaps another: both its old and its new place change.
        { 40, Violet, Back, Shade, true },
        // A square moves by a fraction of a pixel, under the shade over everything.
        { 20.7f, Violet, Back, Shade, true },
        // Only a colour changes, through the blending of the squares below it.
        { 20, new Color(0.9f, 0.9f, 0.1f, 0.8f), Back, Shade, true },
        // Only the clear colour changes: nothing can be told triangle by triangle, and the whole picture is drawn.
        { 20, Violet, new Color(0.4f, 0.1f, 0.1f), Shade, false },
        // The shade over everything fades: more than half of the screen changes, and it is drawn whole.
        { 20, Violet, Back, Shade with { A = 0.5f }, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void APictureDrawnAgainWhereItChangedHoldsWhatDrawingItWholeGives(float toX, Color to, Color clear, Color shade, bool inPart)
    {
        Collect(20, Violet, Back, Shade);
        m_Device.RenderKept(m_List, []);
        m_Shown.Remember(m_List);
        uint[] before = Kept();

        Collect(toX, to, clear, shade);
        Assert.Equal(inPart, m_Shown.FindChanges(m_List, m_Areas, Size * Size / 2));
        m_Device.RenderKept(m_List, inPart ? m_Areas.ToArray() : []);
        uint[] kept = Kept();
        m_Device.RenderKept(m_List, []);

        Assert.NotEqual(before, kept);
        Assert.Equal(Kept(), kept);
    }

    [Theory]
    [InlineData(ShownFrame.MostAreas, ShownFrame.MostAreas)]
    [InlineData(ShownFrame.MostAreas + 1, 1)]
    public void ManyChangesApartAreDrawnAsOneRectangleAroundThem(int changed, int areas)
    {
        CollectRow(changed, new Color(0.2f, 0.8f, 0.4f, 0.7f));
        m_Device.RenderKept(m_List, []);
        m_Shown.Remember(m_List);

        CollectRow(changed, new Color(0.9f, 0.2f, 0.4f, 0.7f));
        Assert.True(m_Shown.FindChanges(m_List, m_Areas, Size * Size / 2));
        m_Device.RenderKept(m_List, m_Areas.ToArray());
        uint[] kept = Kept();
        m_Device.RenderKept(m_List, []);

        Assert.Equal(areas, m_Areas.Count);
        Assert.Equal(Kept(), kept);
    }

    /// <summary>A row of small squares apart from each other, all of one colour.</summary>
    private void CollectRow(int count, Color color)
    {
        m_List.Atlas.WaitsForArt = true;
        m_List.Atlas.BeginFrame();
        m_List.Begin(new Rect(0, 0, Size, Size), new Rect(0, 0, Size, Size), Size);
        m_List.Transform = Matrix3x2.Identity;
        m_List.ClearColor = Back;
        for (int i = 0; i < count; i++)
            m_List.Quad(null, new Rect(1 + i % 9 * 7, 1 + i / 9 * 7, 3, 3), color);
        m_List.End();
    }

    /// <summary>A background, two squares that overlap, one that changes, and a shade over all of it, as behind a menu.</summary>
    private void Collect(float movingX, Color changing, Color clear, Color shade)
    {
        m_List.Atlas.WaitsForArt = true;
        m_List.Atlas.BeginFrame();
        m_List.Begin(new Rect(0, 0, Size, Size), new Rect(0, 0, Size, Size), Size);
        m_List.Transform = Matrix3x2.Identity;
        m_List.ClearColor = clear;
        m_List.Quad(null, new Rect(4, 4, 40, 30), new Color(0.9f, 0.3f, 0.2f, 0.6f));
        m_List.Quad(null, new Rect(movingX, 20.5f, 16, 16), new Color(0.2f, 0.8f, 0.4f, 0.7f));
        m_List.Quad(null, new Rect(36, 44, 12, 12), changing);
        m_List.Quad(null, new Rect(0, 0, Size, Size), shade);
        m_List.End();
    }

    private uint[] Kept() => m_Device.ReadKept().Pixels.ToArray();
}
