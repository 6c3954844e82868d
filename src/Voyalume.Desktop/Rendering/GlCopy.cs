using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Voyalume.Desktop.Rendering;

/// <summary>
/// Copies an off-screen picture of the window into the window with the graphics library's own
/// framebuffer copy instead of a textured quad. The pixels are the same (one to one, no filter,
/// no blending), but a software rasteriser does the copy as a plain move of rows, where the quad
/// costs it a shader run per pixel: about as much as a third of a whole splash frame. MonoGame
/// does not offer the call, so it is looked up through SDL, which made the context; when anything
/// is missing (an old driver, a texture without its handle) <see cref="TryCopy"/> says no and the
/// caller draws the quad as before.
/// </summary>
static unsafe partial class GlCopy
{
    const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorAttachment0 = 0x8CE0, Texture2D = 0x0DE1;
    const int FramebufferComplete = 0x8CD5, ColorBufferBit = 0x4000, Nearest = 0x2600, ScissorTest = 0x0C11;

    /// <summary>Set to 0, pictures are copied as quads (to compare the two).</summary>
    public const string Variable = "VOYALUME_GL_COPY";

    static bool tried, ready;
    static FieldInfo? handleField;
    static delegate* unmanaged<int, uint*, void> genFramebuffers;
    static delegate* unmanaged<int, uint*, void> deleteFramebuffers;
    static delegate* unmanaged<int, uint, void> bindFramebuffer;
    static delegate* unmanaged<int, int, int, uint, int, void> framebufferTexture2D;
    static delegate* unmanaged<int, int> checkFramebufferStatus;
    static delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> blitFramebuffer;
    static delegate* unmanaged<int, byte> isEnabled;
    static delegate* unmanaged<int, void> enable, disable;
    static delegate* unmanaged<int> getError;
    static bool proven;

    static readonly Dictionary<Texture2D, uint> framebuffers = new(ReferenceEqualityComparer.Instance);

    [LibraryImport("voyalume-sdl2", EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr GetProcAddress(string name);

    static bool Ready()
    {
        if (tried) return ready;
        tried = true;
        if (Environment.GetEnvironmentVariable(Variable) == "0") return false;
        try
        {
            Sdl.EnsureLoaded();
            handleField = typeof(Texture).GetField("glTexture", BindingFlags.NonPublic | BindingFlags.Instance);
            if (handleField?.FieldType != typeof(int)) return false;
            genFramebuffers = (delegate* unmanaged<int, uint*, void>)Proc("glGenFramebuffers");
            deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Proc("glDeleteFramebuffers");
            bindFramebuffer = (delegate* unmanaged<int, uint, void>)Proc("glBindFramebuffer");
            framebufferTexture2D = (delegate* unmanaged<int, int, int, uint, int, void>)Proc("glFramebufferTexture2D");
            checkFramebufferStatus = (delegate* unmanaged<int, int>)Proc("glCheckFramebufferStatus");
            blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Proc("glBlitFramebuffer");
            isEnabled = (delegate* unmanaged<int, byte>)Proc("glIsEnabled");
            enable = (delegate* unmanaged<int, void>)Proc("glEnable");
            disable = (delegate* unmanaged<int, void>)Proc("glDisable");
            getError = (delegate* unmanaged<int>)Proc("glGetError");
            ready = getError != null && genFramebuffers != null && deleteFramebuffers != null && bindFramebuffer != null && framebufferTexture2D != null
                && checkFramebufferStatus != null && blitFramebuffer != null && isEnabled != null && enable != null && disable != null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MemberAccessException)
        {
            ready = false;
        }
        return ready;
    }

    static void* Proc(string name) => (void*)GetProcAddress(name);

    /// <summary>
    /// Copies <paramref name="picture"/> row for row into the framebuffer bound now (the window),
    /// the same size; false when it cannot, and nothing was done.
    /// </summary>
    public static bool TryCopy(RenderTarget2D picture)
    {
        if (!Ready()) return false;
        if (!framebuffers.TryGetValue(picture, out uint fb))
        {
            if (!proven) while (getError() != 0) { }
            int handle = (int)handleField!.GetValue(picture)!;
            if (handle <= 0) return false;
            genFramebuffers(1, &fb);
            bindFramebuffer(ReadFramebuffer, fb);
            framebufferTexture2D(ReadFramebuffer, ColorAttachment0, Texture2D, (uint)handle, 0);
            bool complete = checkFramebufferStatus(ReadFramebuffer) == FramebufferComplete;
            bindFramebuffer(ReadFramebuffer, 0);
            if (!complete)
            {
                deleteFramebuffers(1, &fb);
                ready = false;
                return false;
            }
            framebuffers[picture] = fb;
        }
        // A scissor left on by the last batch would cut the copy short; MonoGame remembers the
        // state it set, so it is put back as it was.
        bool scissor = isEnabled(ScissorTest) != 0;
        if (scissor) disable(ScissorTest);
        bindFramebuffer(ReadFramebuffer, fb);
        int w = picture.Width, h = picture.Height;
        blitFramebuffer(0, 0, w, h, 0, 0, w, h, ColorBufferBit, Nearest);
        bindFramebuffer(ReadFramebuffer, 0);
        if (scissor) enable(ScissorTest);
        if (!proven)
        {
            // The first copy is checked: a window that cannot take one (multisampled, another
            // format) reports an error once, and from then on the quad is drawn.
            proven = true;
            if (getError() != 0)
            {
                ready = false;
                return false;
            }
        }
        return true;
    }

    /// <summary>Lets go of the copy's hold on a picture about to be disposed.</summary>
    public static void Forget(RenderTarget2D? picture)
    {
        if (picture == null || !framebuffers.Remove(picture, out uint fb)) return;
        deleteFramebuffers(1, &fb);
    }
}
