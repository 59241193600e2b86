namespace Kerbline.Desktop.Graphics;

/// <summary>One shader in all its variants, each compiled when first used, with a define for each feature it has.</summary>
internal sealed class ShaderVariants<TFeatures>(string vertexFile, string fragmentFile)
    where TFeatures : struct, Enum
{
    private readonly Dictionary<TFeatures, ShaderProgram> _programs = [];

    public ShaderProgram this[TFeatures features] =>
        _programs.TryGetValue(features, out ShaderProgram? program) ? program : _programs[features] = Compile(features);

    /// <summary>The feature AlphaCut is the define ALPHA_CUT.</summary>
    private ShaderProgram Compile(TFeatures features) =>
        new(
            vertexFile,
            fragmentFile,
            features.ToString().Split(", ").Select(System.Text.Json.JsonNamingPolicy.SnakeCaseUpper.ConvertName)
        );
}
