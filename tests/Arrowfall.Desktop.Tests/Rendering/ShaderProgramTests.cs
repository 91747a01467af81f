/*
 * Checks the GLSL text that ShaderProgram reads from embedded resources: includes are expanded,
 * the fragment shaders share one fog function, and an unknown name throws.
 */
using Arrowfall.Desktop.Rendering;

namespace Arrowfall.Desktop.Tests.Rendering;

public class ShaderProgramTests
{
    [Theory]
    [InlineData("lit.vs")]
    [InlineData("lit-instanced.vs")]
    [InlineData("lit.fs")]
    [InlineData("vertex-lit.vs")]
    [InlineData("vertex-lit.fs")]
    [InlineData("unlit.vs")]
    [InlineData("unlit.fs")]
    public void ReadSource_GivesEmbeddedGlslWithIncludesExpanded(string file)
    {
        var source = ShaderProgram.ReadSource(file);

        // GLSL allows nothing but blanks and comments before #version, so expanded includes must
        // not end up ahead of it.
        Assert.StartsWith("#version 330", source);
        Assert.DoesNotContain("#include", source);
        Assert.Contains("void main()", source);
    }

    [Theory]
    [InlineData("lit.fs")]
    [InlineData("vertex-lit.fs")]
    [InlineData("unlit.fs")]
    public void ReadSource_GivesFragmentShadersTheSharedFog(string file)
    {
        var source = ShaderProgram.ReadSource(file);

        // Looks for the function, the uniform it goes with and the call, since a fog function that
        // is included but not called would change nothing.
        Assert.Contains("float fogVisibility(vec3 worldPosition)", source);
        Assert.Contains("uniform vec3 cameraPosition;", source);
        Assert.Contains("fogVisibility(fragWorldPosition)", source);
    }

    [Fact]
    public void ReadSource_Throws_ForASourceThatIsNotEmbedded()
    {
        Assert.Throws<InvalidOperationException>(() => ShaderProgram.ReadSource("missing.fs"));
    }
}
