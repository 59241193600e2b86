using System.Text.RegularExpressions;

namespace Kerbline.Desktop.Graphics;

/// <summary>
/// A vertex and a fragment shader from the Shaders folder. All follow one pattern: the view's values are in the block
/// "View", their own in the array "args", and each sampler's name ends in the number of its unit.
/// </summary>
internal sealed partial class ShaderProgram
{
    private readonly uint _id = Gl.CreateProgram();
    private readonly int _args;
    private readonly int _matrix;

    public ShaderProgram(string vertexFile, string fragmentFile, params IEnumerable<string> defines)
    {
        string head = "#version 330 core\n" + string.Concat(defines.Select(name => $"#define {name}\n"));
        string fragment = Source(fragmentFile);
        uint[] stages =
        [
            Attach(GLEnum.VertexShader, vertexFile, head + Source(vertexFile)),
            Attach(GLEnum.FragmentShader, fragmentFile, head + fragment),
        ];
        Gl.LinkProgram(_id);
        if (Gl.GetProgram(_id, GLEnum.LinkStatus) == 0)
            throw new InvalidOperationException($"{fragmentFile} does not link: {Gl.GetProgramInfoLog(_id)}");

        // The driver holds on to a stage's syntax tree, which takes megabytes, for as long as it is attached.
        foreach (uint stage in stages)
            Gl.DetachShader(_id, stage);

        Use();
        (_args, _matrix) = (Gl.GetUniformLocation(_id, "args"), Gl.GetUniformLocation(_id, "matrix"));
        foreach (Match sampler in SamplerPattern.Matches(fragment))
            Gl.Uniform1(Gl.GetUniformLocation(_id, sampler.Groups[1].Value), int.Parse(sampler.Groups[2].Value));
    }

    [GeneratedRegex(@"uniform sampler\w+ (\w+(\d));")]
    private static partial Regex SamplerPattern { get; }

    [GeneratedRegex("#include \"(.+)\"")]
    private static partial Regex IncludePattern { get; }

    public void Use() => Gl.UseProgram(_id);

    public void SetArgs(params ReadOnlySpan<Vector4> args)
    {
        if (_args >= 0)
            Gl.Uniform4(_args, (uint)args.Length, in args[0].X);
    }

    public void SetMatrix(in Matrix4x4 matrix) => Gl.UniformMatrix4(_matrix, 1, false, in matrix.M11);

    private static string Source(string file)
    {
        using var reader = new StreamReader(
            typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)
                ?? throw new FileNotFoundException($"Missing shader \"{file}\".")
        );
        return IncludePattern.Replace(reader.ReadToEnd(), include => Source(include.Groups[1].Value));
    }

    private uint Attach(GLEnum stage, string file, string source)
    {
        uint shader = Gl.CreateShader(stage);
        Gl.ShaderSource(shader, source);
        Gl.CompileShader(shader);
        if (Gl.GetShader(shader, GLEnum.CompileStatus) == 0)
            throw new InvalidOperationException($"{file} does not compile: {Gl.GetShaderInfoLog(shader)}");
        Gl.AttachShader(_id, shader);
        Gl.DeleteShader(shader);
        return shader;
    }
}
