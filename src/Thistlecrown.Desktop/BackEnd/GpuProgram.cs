/*
 * Builds one GLSL program for a shading and sets it up for drawing. The constructor wraps the body
 * chosen for the shading in a `main`, behind a shared fragment header, and links it with the one
 * vertex shader; `Use` then binds it and sends a pass's matrices and fog colour with a batch's
 * value. The four components of `value` mean something different in each body. `GpuRenderer` makes
 * the programs once and calls `Use` again whenever the shading or value changes between batches.
 */
using Raylib_cs;

namespace Thistlecrown.Desktop;

/// <summary>The GLSL program of one kind of shading. They are kept short for the sake of software rendering.</summary>
internal sealed unsafe class GpuProgram
{
    /// <summary>
    /// The attribute locations must match those that `GpuRenderer.Reserve` sets. The projection
    /// gives depth from 0 to w, where OpenGL clips from -w to w, hence the remapping: 0 becomes -w,
    /// and w stays w.
    /// </summary>
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 pointUv;
        layout(location = 2) in vec4 pointColor;
        uniform mat4 view;
        uniform mat4 projection;
        out vec2 uv;
        out vec4 color;
        out float ahead;
        void main()
        {
            vec4 seen = view * vec4(position, 1.0);
            gl_Position = projection * seen;
            gl_Position.z = 2.0 * gl_Position.z - gl_Position.w;
            uv = pointUv;
            color = pointColor;
            ahead = seen.z;
        }
        """;

    private const string FragmentHead = """
        #version 330
        in vec2 uv;
        in vec4 color;
        in float ahead;
        uniform sampler2D picture;
        uniform vec4 value;
        uniform vec4 fogColor;
        out vec4 result;

        """;

    private const string Plain = "result = texture(picture, uv) * color;";

    /// <summary>
    /// Colours are premultiplied, so the brightness shift is scaled by alpha: a shift of 0.2 at
    /// alpha 0.5 adds 0.1.
    /// </summary>
    private const string Grey = """
        vec4 plain = texture(picture, uv) * color;
        result = vec4(vec3(max(dot(plain.rgb, vec3(0.299, 0.587, 0.114)) + value.x * plain.a, 0.0)), plain.a);
        """;

    // The value holds a linear ramp (x, y), a density (z) and a density that is squared (w); those not in use are neutral.
    private const string Fog = """
        vec4 plain = texture(picture, uv) * color;
        float squared = value.w * ahead;
        float clear = clamp((value.x + value.y * ahead) * exp(-value.z * ahead - squared * squared), 0.0, 1.0);
        result = vec4(mix(fogColor.rgb * plain.a, plain.rgb, clear), plain.a);
        """;

    /// <summary>
    /// Centre (x, y), radius (z) and sharpness (w). With z = 0.2 and w = 4 the rim is 0.05: nothing
    /// is drawn within 0.15 of the centre, and the full colour from 0.25 outwards.
    /// </summary>
    private const string Hole = """
        float rim = value.z / max(value.w, 1.0);
        result = color * smoothstep(value.z - rim, value.z + rim, distance(uv, value.xy));
        """;

    // A box with rounded corners, by its signed distance, and a rim that is soft over a few pixels of the design.
    private const string Spotlight = """
        const float corner = 0.008;
        const float rim = 0.003;
        vec2 outside = abs(uv - value.xy) - value.zw + corner;
        float distanceOut = length(max(outside, 0.0)) + min(max(outside.x, outside.y), 0.0) - corner;
        result = color * smoothstep(-rim, rim, distanceOut);
        """;

    // The value holds the window's corners in the frame's pixels, which is where the fragment's own position is.
    private static readonly string Window = $$"""
        vec2 low = smoothstep(value.xy - {{Number(SeeThroughWindow.Rim)}}, value.xy + {{Number(SeeThroughWindow.Rim)}}, gl_FragCoord.xy);
        vec2 high = smoothstep(value.zw - {{Number(SeeThroughWindow.Rim)}}, value.zw + {{Number(SeeThroughWindow.Rim)}}, gl_FragCoord.xy);
        float inside = low.x * low.y * (1.0 - high.x) * (1.0 - high.y);
        result = texture(picture, uv) * color * (1.0 - {{Number(1 - SeeThroughWindow.Opacity)}} * inside);
        """;

    private readonly Shader shader;
    private readonly int viewSlot;
    private readonly int projectionSlot;
    private readonly int valueSlot;
    private readonly int fogColorSlot;

    public GpuProgram(Shading shading)
    {
        var body = shading switch
        {
            Shading.Grey => Grey,
            Shading.Fog => Fog,
            Shading.Hole => Hole,
            Shading.Spotlight => Spotlight,
            Shading.Window => Window,
            _ => Plain,
        };
        shader = Raylib.LoadShaderFromMemory(VertexSource, $"{FragmentHead}void main() {{ {body} }}");
        viewSlot = Raylib.GetShaderLocation(shader, "view");
        projectionSlot = Raylib.GetShaderLocation(shader, "projection");
        valueSlot = Raylib.GetShaderLocation(shader, "value");
        fogColorSlot = Raylib.GetShaderLocation(shader, "fogColor");
        // Every body shares the vertex shader, which needs `view`, so a missing slot means that
        // the program failed to build. The other slots may rightly be absent.
        if (viewSlot < 0) throw new InvalidOperationException($"The graphics driver refused the {shading} shader.");
    }

    public void Use(in Pass pass, Vector4 value)
    {
        // Uniforms go to the program in use, so this comes first.
        Rlgl.EnableShader(shader.Id);
        // System.Numerics holds translation in the fourth row, while raylib and the shader's
        // matrix-times-vector order want it in the fourth column.
        Rlgl.SetUniformMatrix(viewSlot, Matrix4x4.Transpose(pass.View));
        Rlgl.SetUniformMatrix(projectionSlot, Matrix4x4.Transpose(pass.Projection));
        Set(valueSlot, value);
        Set(fogColorSlot, new Vector4(pass.FogColor.R, pass.FogColor.G, pass.FogColor.B, 1));
    }

    /// <summary>
    /// GLSL needs a point whatever the system's culture, and a decimal to read a float: 3 becomes
    /// "3.0". Digits past the third are rounded off.
    /// </summary>
    private static string Number(float value) => value.ToString("0.0##", System.Globalization.CultureInfo.InvariantCulture);

    private static void Set(int location, Vector4 value)
    {
        // The driver drops uniforms that a body doesn't read, as `Plain` reads neither value nor
        // fog colour, and their location is then -1.
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
    }
}
