namespace Korvane.Desktop.Tests;

public sealed class WindowStartupTests
{
    // What raylib and GLFW write while the window is made; after the fatal ones raylib goes on
    // into GL calls that crash, so the program must stop at the message.
    [Theory]
    [InlineData("GLFW: Error: 65544 Description: X11: Failed to open display :181", true)]
    [InlineData("GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig", true)]
    [InlineData("GLFW: Error: 65542 Description: GLX: GLX extension not found", true)]
    [InlineData("GLFW: Failed to initialize GLFW", true)]
    [InlineData("GLFW: Failed to initialize Window", true)]
    [InlineData("GLAD: Cannot load OpenGL extensions", true)]
    [InlineData("GLFW: Error: 65548 Description: Wayland: The platform does not support setting the window position", false)]
    [InlineData("GLFW: Error: 65549 Description: X11: Feature not implemented", false)]
    [InlineData("SHADER: [ID 4] Failed to compile shader code", false)]   // the window is there; raylib falls back to its default shader
    [InlineData("TEXTURE: Failed to load texture", false)]
    public void Only_a_failure_of_the_window_or_its_context_stops_the_start(string message, bool fatal)
        => Assert.Equal(fatal, WindowStartup.IsFatal(message));
}
