/*
 * Links a GPU program from the fixed vertex shader and a fragment shader wrapped around the
 * caller's expression, and returns its handle.
 */
using Silk.NET.OpenGL;

namespace Darvix.Desktop.Rendering;

/// <summary>Builds the renderer's programs, which share one vertex shader and differ in the colour of a pixel.</summary>
internal static class ShaderProgram
{
    /// <summary>
    /// With upsideDown at 1 the factor for y is 1 - 2 = -1, so a y of 0.5 lands at -0.5; at 0 it
    /// stays as it is.
    /// </summary>
    private const string VertexShader = """
        #version 330 core
        layout(location = 0) in vec4 position;
        layout(location = 1) in vec2 cornerUv;
        layout(location = 2) in vec4 cornerColor;
        uniform float upsideDown;
        out vec2 uv;
        out vec4 color;
        void main() { gl_Position = position * vec4(1, 1 - 2 * upsideDown, 1, 1); uv = cornerUv; color = cornerColor; }
        """;

    /// <param name="gl">The context.</param>
    /// <param name="pixel">A GLSL expression over color, uv, image and stride.</param>
    public static uint Build(GL gl, string pixel)
    {
        var program = gl.CreateProgram();
        Attach(ShaderType.VertexShader, VertexShader);
        Attach(ShaderType.FragmentShader, $$"""
            #version 330 core
            uniform sampler2D image;
            uniform vec2 stride;
            in vec2 uv;
            in vec4 color;
            out vec4 pixel;
            void main() { pixel = {{pixel}}; }
            """);
        gl.LinkProgram(program);
        // Attach checks no compile result: a shader that failed to compile makes the link fail
        // too, so this one test catches both.
        return gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0
            ? program
            : throw new StartupException($"OpenGL refused the game's shaders ({gl.GetProgramInfoLog(program).ReplaceLineEndings(" ")}).");

        void Attach(ShaderType type, string source)
        {
            var shader = gl.CreateShader(type);
            gl.ShaderSource(shader, source);
            gl.CompileShader(shader);
            gl.AttachShader(program, shader);
            // OpenGL only marks an attached shader for deletion, so it lives on until the program
            // lets go of it.
            gl.DeleteShader(shader);
        }
    }
}
