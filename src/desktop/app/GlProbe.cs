/*
 * Tries out OpenGL on an open X display step by step, stopping at the first step that fails. Check
 * swaps in its own X error handler, CheckContext picks a configuration and makes the context, and
 * CheckCurrent makes it current on a pbuffer and reads the version and size limits. Each returns
 * null for success or a phrase that DisplayProbe puts after the display's name. X errors arrive
 * late and only through t_lastXError, so XSync has to come before the field is tested.
 */
using System.Runtime.InteropServices;

namespace Korvane.Desktop;

/// <summary>
/// Makes an OpenGL 3.3 core context of the kind the window library asks for, makes it current on
/// a 1 × 1 off-screen surface and reads the GL version from it. raylib goes on into GL calls after
/// its context failed, so a display without a working GL is found here, before raylib is touched.
/// </summary>
internal static unsafe partial class GlProbe
{
    /// <summary>
    /// These values are fixed by the GLX and GL headers; the compiler cannot check them against the
    /// library.
    /// </summary>
    private const int GlxDrawableType = 0x8010;
    private const int GlxRenderType = 0x8011;
    private const int GlxXRenderable = 0x8012;
    private const int GlxDoubleBuffer = 5;
    private const int GlxWindowBit = 1;
    private const int GlxPbufferBit = 4;
    private const int GlxRgbaBit = 1;
    private const int GlxPbufferWidth = 0x8041;
    private const int GlxPbufferHeight = 0x8040;
    private const int GlxContextMajorVersion = 0x2091;
    private const int GlxContextMinorVersion = 0x2092;
    private const int GlxContextProfileMask = 0x9126;
    private const int GlxContextCoreProfileBit = 1;
    private const int GlVersion = 0x1F02;
    private const int GlMaxTextureSize = 0x0D33;
    private const int GlMaxViewportDims = 0x0D3A;
    private const int GlMaxRenderbufferSize = 0x84E8;
    // The offset of error_code in Xlib's XErrorEvent on 64-bit Linux.
    private const int ErrorCodeOffset = 32;

    /// <summary>
    /// Static because the native callback carries no state of its own; 0 means no error since the
    /// last reset.
    /// </summary>
    private static int t_lastXError;

    /// <summary>
    /// What failed, or null when the display gives a working OpenGL 3.3 context; then
    /// <paramref name="largestSide"/> is the longest side its pictures, off-screen targets and
    /// viewports all take.
    /// </summary>
    public static string? Check(IntPtr display, out int largestSide)
    {
        largestSide = 0;
        try
        {
            // The handler is process-wide, so the finally puts the previous one back whatever the
            // check finds.
            var previous = XSetErrorHandler(&OnXError);
            try
            {
                return CheckContext(display, out largestSide);
            }
            finally
            {
                _ = XSetErrorHandler(previous);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"has no OpenGL library ({e.Message})";
        }
    }

    private static string? CheckContext(IntPtr display, out int largestSide)
    {
        largestSide = 0;
        if (glXQueryExtension(display, out _, out _) == 0)
        {
            return "has no GLX (OpenGL over X) extension";
        }
        // Name and value pairs, ended by 0. The drawable type asks for 1 | 4 = 5, a configuration
        // that serves both a window and the pbuffer used for the test.
        int[] attributes = [GlxXRenderable, 1, GlxDrawableType, GlxWindowBit | GlxPbufferBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0];
        int count;
        IntPtr* configs;
        fixed (int* list = attributes)
        {
            configs = glXChooseFBConfig(display, XDefaultScreen(display), list, &count);
        }
        if (configs is null || count == 0)
        {
            return "offers no OpenGL surface for a window";
        }
        // The handle is copied out before the array is freed; XFree releases the list, not the
        // configuration.
        var config = configs[0];
        _ = XFree((IntPtr)configs);
        var create = (delegate* unmanaged<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)glXGetProcAddressARB("glXCreateContextAttribsARB");
        if (create is null)
        {
            return "cannot make versioned OpenGL contexts (no GLX_ARB_create_context)";
        }
        // Cleared here so that an error from an earlier step is not blamed on the context.
        t_lastXError = 0;
        int[] contextAttributes = [GlxContextMajorVersion, 3, GlxContextMinorVersion, 3, GlxContextProfileMask, GlxContextCoreProfileBit, 0];
        IntPtr context;
        fixed (int* list = contextAttributes)
        {
            // No context to share with, and 1 asks for direct rendering.
            context = create(display, config, IntPtr.Zero, 1, list);
        }
        // Waits until the server has handled the request, so its error has reached OnXError before
        // the test below; 0 keeps queued events.
        _ = XSync(display, 0);
        if (context == IntPtr.Zero || t_lastXError != 0)
        {
            return $"cannot give an OpenGL 3.3 core context{XErrorText(display)}";
        }
        try
        {
            return CheckCurrent(display, config, context, out largestSide);
        }
        finally
        {
            // Runs whether or not CheckCurrent succeeded. The XSync after it brings in late errors
            // while OnXError is still installed.
            glXDestroyContext(display, context);
            _ = XSync(display, 0);
        }
    }

    private static string? CheckCurrent(IntPtr display, IntPtr config, IntPtr context, out int largestSide)
    {
        largestSide = 0;
        int[] surfaceAttributes = [GlxPbufferWidth, 1, GlxPbufferHeight, 1, 0];
        IntPtr surface;
        fixed (int* list = surfaceAttributes)
        {
            surface = glXCreatePbuffer(display, config, list);
        }
        _ = XSync(display, 0);
        if (surface == IntPtr.Zero || t_lastXError != 0)
        {
            return $"cannot make an OpenGL surface{XErrorText(display)}";
        }
        try
        {
            if (glXMakeContextCurrent(display, surface, surface, context) == 0)
            {
                return $"cannot make its OpenGL context current{XErrorText(display)}";
            }
            // Both reads need the current context, so they come before it is released. The version
            // text is only tested for being there, not parsed.
            var version = glGetString(GlVersion);
            largestSide = LargestSide();
            // Released before the finally blocks destroy the surface and then the context.
            _ = glXMakeContextCurrent(display, IntPtr.Zero, IntPtr.Zero, IntPtr.Zero);
            return version == IntPtr.Zero ? "gives an OpenGL context that does not answer" : null;
        }
        finally
        {
            glXDestroyPbuffer(display, surface);
            _ = XSync(display, 0);
        }
    }

    private static int LargestSide()
    {
        // Four slots for three queries: the viewport limit writes two values, width and height,
        // into slots 2 and 3.
        var limits = stackalloc int[4];
        glGetIntegerv(GlMaxTextureSize, &limits[0]);
        glGetIntegerv(GlMaxRenderbufferSize, &limits[1]);
        glGetIntegerv(GlMaxViewportDims, &limits[2]);
        // Limits of 16384, 8192, 32768 and 32768 give 8192. With no limit reported this stays
        // int.MaxValue, and the caller's Math.Min then leaves the screen size as it is.
        var largest = int.MaxValue;
        for (var i = 0; i < 4; i++)
        {
            // A limit the driver did not give stays 0 and says nothing.
            if (limits[i] > 0)
            {
                largest = Math.Min(largest, limits[i]);
            }
        }
        return largest;
    }

    /// <summary>
    /// Starts with a space so it can be appended directly: code 8 gives " (X error 8: BadMatch
    /// ...)", and no recorded error gives nothing.
    /// </summary>
    private static string XErrorText(IntPtr display)
    {
        if (t_lastXError == 0)
        {
            return "";
        }
        var buffer = stackalloc byte[128];
        _ = XGetErrorText(display, t_lastXError, buffer, 128);
        var name = Marshal.PtrToStringUTF8((IntPtr)buffer);
        return string.IsNullOrEmpty(name) ? $" (X error {t_lastXError})" : $" (X error {t_lastXError}: {name})";
    }

    // Xlib's default handler ends the process on any error; a failed check must only say so.
    [UnmanagedCallersOnly]
    private static int OnXError(IntPtr display, IntPtr errorEvent)
    {
        // A later error overwrites an earlier one. Xlib ignores the returned value.
        t_lastXError = Marshal.ReadByte(errorEvent, ErrorCodeOffset);
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged<IntPtr, IntPtr, int> XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetErrorText(IntPtr display, int code, byte* buffer, int length);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);

    [LibraryImport("libGL.so.1")]
    private static partial int glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr* glXChooseFBConfig(IntPtr display, int screen, int* attributes, int* count);

    [LibraryImport("libGL.so.1", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr glXGetProcAddressARB(string name);

    [LibraryImport("libGL.so.1")]
    private static partial void glXDestroyContext(IntPtr display, IntPtr context);

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glXCreatePbuffer(IntPtr display, IntPtr config, int* attributes);

    [LibraryImport("libGL.so.1")]
    private static partial void glXDestroyPbuffer(IntPtr display, IntPtr surface);

    [LibraryImport("libGL.so.1")]
    private static partial int glXMakeContextCurrent(IntPtr display, IntPtr draw, IntPtr read, IntPtr context);

    /// <summary>
    /// Returned as a raw pointer because the text belongs to GL; marshalling it as a string would
    /// try to free it.
    /// </summary>
    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glGetString(int name);

    [LibraryImport("libGL.so.1")]
    private static partial void glGetIntegerv(int name, int* values);
}
