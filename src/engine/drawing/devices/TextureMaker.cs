using System.Collections.Concurrent;
using SDL;
using static SDL.SDL3;

namespace Orvix.Engine;

/// <summary>
/// Makes OpenGL textures on a thread of its own, in a context that shares the renderer's, for the renderer to take as its
/// own. Making a texture of a few thousand rows takes the driver as long as a frame of the fight, where it draws in memory:
/// nearly all of it is the driver clearing the fresh memory, which the system hands over page by page. Here that happens
/// beside the frames. One texture at most is made ahead; it is deleted once taken and let go, or when another is asked for.
/// </summary>
/// <remarks>
/// The texture is given its storage once and for all, so that the renderer, which gives a texture that it is handed the
/// storage of its size as it would one of its own, cannot give it new memory: the driver refuses that call, and the error
/// is taken off the renderer's context (<see cref="ForgetRefusal"/>). Where the maker's context cannot be made current
/// beside the renderer's (as with EGL, which binds a window's surface to one thread), there is no maker.
/// </remarks>
internal sealed unsafe class TextureMaker : IDisposable
{
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba8 = 0x8058;
    private const uint Version = 0x1F02;

    private readonly SDL_Window* m_Window;
    private readonly SDL_GLContextState* m_Context;
    private readonly BlockingCollection<Action> m_Jobs = [];
    private readonly TaskCompletionSource<bool> m_Current = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Thread m_Thread;
    private readonly delegate* unmanaged<int, uint*, void> m_GenTextures;
    private readonly delegate* unmanaged<uint, uint, void> m_BindTexture;
    private readonly delegate* unmanaged<uint, int, uint, int, int, void> m_TexStorage2D;
    private readonly delegate* unmanaged<int, uint*, void> m_DeleteTextures;
    private readonly delegate* unmanaged<void> m_Finish;
    private readonly delegate* unmanaged<uint> m_GetError;
    private readonly delegate* unmanaged<uint, byte*> m_GetString;

    // The texture asked for last and not yet taken, with the name that it is given once made (0 if the driver made none).
    private (int Width, int Rows, Task<uint> Name)? m_Ahead;

    private TextureMaker(SDL_Window* window, SDL_GLContextState* context)
    {
        m_Window = window;
        m_Context = context;
        m_GenTextures = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glGenTextures");
        m_BindTexture = (delegate* unmanaged<uint, uint, void>)SDL_GL_GetProcAddress("glBindTexture");
        m_TexStorage2D = (delegate* unmanaged<uint, int, uint, int, int, void>)SDL_GL_GetProcAddress("glTexStorage2D");
        m_DeleteTextures = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glDeleteTextures");
        m_Finish = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFinish");
        m_GetError = (delegate* unmanaged<uint>)SDL_GL_GetProcAddress("glGetError");
        m_GetString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        m_Thread = new Thread(Work) { IsBackground = true, Name = "Texture maker" };
        m_Thread.Start();
    }

    /// <summary>How many textures were asked for here since the start.</summary>
    public int Made { get; private set; }

    /// <summary>The bytes of the largest texture asked for here, which may wait a while untaken.</summary>
    public long LargestBytes { get; private set; }

    /// <summary>Whether the texture asked for last is made and waits to be taken.</summary>
    public bool IsReady => m_Ahead is (_, _, { IsCompleted: true });

    /// <summary>Whether the texture asked for last is still being made.</summary>
    public bool IsMaking => m_Ahead is (_, _, { IsCompleted: false });

    /// <summary>
    /// A maker beside the renderer, where it draws through OpenGL into 2D textures of any size, the driver can give a texture
    /// fixed storage, and a context that shares the renderer's works on a thread of its own; null elsewhere. Called on the
    /// thread that draws, with the renderer's context current.
    /// </summary>
    public static TextureMaker? TryStart(SDL_Renderer* renderer)
    {
        SDL_Window* window = SDL_GetRenderWindow(renderer);
        if (SDL_GetRendererName(renderer) != "opengl" || window == null)
            return null;

        SDL_GLContextState* own = SDL_GL_GetCurrentContext();
        if (own == null || !SDL_GL_ExtensionSupported("GL_ARB_texture_non_power_of_two") || !SDL_GL_ExtensionSupported("GL_ARB_texture_storage"))
            return null;

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        SDL_GLContextState* context = SDL_GL_CreateContext(window);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);
        SDL_GL_MakeCurrent(window, own);
        if (context == null)
            return null;

        var maker = new TextureMaker(window, context);
        if (maker.m_Current.Task.Result)
            return maker;

        maker.Dispose();
        return null;
    }

    /// <summary>Begins making a texture of that size, unless one is made or being made; one of another size is let go.</summary>
    public void Begin(int width, int rows)
    {
        if (m_Ahead is (int aheadWidth, int aheadRows, _) && aheadWidth == width && aheadRows == rows)
            return;

        Drop();
        var name = new TaskCompletionSource<uint>(TaskCreationOptions.RunContinuationsAsynchronously);
        m_Jobs.Add(() => name.SetResult(Make(width, rows)));
        m_Ahead = (width, rows, name.Task);
        Made++;
        LargestBytes = Math.Max(LargestBytes, 4L * width * rows);
    }

    /// <summary>
    /// The name of the texture made ahead if it has that size, once it is made; 0 if none is. The frame waits for one that is
    /// still being made: what is left of its making is less than a whole one made in the frame, beside it.
    /// </summary>
    public uint TryTake(int width, int rows)
    {
        if (m_Ahead is not (int aheadWidth, int aheadRows, Task<uint> name) || aheadWidth != width || aheadRows != rows)
            return 0;

        m_Ahead = null;
        return name.Result;
    }

    /// <summary>Takes off the renderer's context the error of its refused call for new storage; called on its thread.</summary>
    public void ForgetRefusal() => m_GetError();

    /// <summary>Deletes a texture made here, once the renderer has let go of it.</summary>
    public void Delete(uint name)
    {
        // Once the maker has stopped, its context is gone, and what it made goes with the renderer's.
        if (!m_Jobs.IsAddingCompleted)
            m_Jobs.Add(() => DeleteNow(name));
    }

    /// <summary>Lets go the texture made ahead, if it was not taken.</summary>
    public void Drop()
    {
        if (m_Ahead is not (_, _, Task<uint> name))
            return;

        // The jobs run in order, so the texture is made by the time that this one runs.
        m_Ahead = null;
        m_Jobs.Add(() => DeleteNow(name.Result));
    }

    public void Dispose()
    {
        Drop();
        m_Jobs.CompleteAdding();
        m_Thread.Join();
        SDL_GL_DestroyContext(m_Context);
    }

    private uint Make(int width, int rows)
    {
        uint name = 0;
        m_GenTextures(1, &name);
        m_BindTexture(Texture2D, name);
        m_TexStorage2D(Texture2D, 1, Rgba8, width, rows);
        m_BindTexture(Texture2D, 0);
        if (m_GetError() != 0)
        {
            DeleteNow(name);
            return 0;
        }

        // The renderer's context sees the texture whole only once this one has finished making it.
        m_Finish();
        return name;
    }

    private void DeleteNow(uint name)
    {
        if (name != 0)
            m_DeleteTextures(1, &name);
    }

    private void Work()
    {
        // A context made current and yet not drawing (as one bound to no surface can be) names nothing.
        bool current = SDL_GL_MakeCurrent(m_Window, m_Context) && m_GetString(Version) != null;
        m_Current.SetResult(current);
        if (!current)
            return;

        foreach (Action job in m_Jobs.GetConsumingEnumerable())
            job();
        SDL_GL_MakeCurrent(m_Window, null);
    }
}
