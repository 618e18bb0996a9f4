using Engine.Raylib.Rendering;

namespace Engine.Raylib.Tests;

/// <summary>
/// The lit program calls its lamp function once a lamp with a constant index: one call fewer than a draw's lamps
/// would leave the last lamp dark, and the lamp arrays must hold every lamp a draw hands over.
/// </summary>
public class LitShaderSourceTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void LampProgram_CallsTheLampOnceForEachLampADrawTakes(bool shadows, bool textured)
    {
        string source = ShaderSources.LitFragment(pointLights: true, shadows, textured);
        for (int i = 0; i < SceneRenderer.DrawLamps; i++)
            Assert.Contains($"if (pointCount > {i}) lit += lamp({i},", source);
        Assert.DoesNotContain($"lamp({SceneRenderer.DrawLamps},", source);
        Assert.InRange(SceneRenderer.DrawLamps, 1, LitProgram.MaxPointLights);
    }
}
