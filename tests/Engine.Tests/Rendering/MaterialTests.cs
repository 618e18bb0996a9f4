/*
 * Checks how a material stores named colours and texture offsets, and how texture specs compare,
 * fill pixels and sample. Each test builds its own objects, acts through the public members and
 * reads the result back, with no renderer or runtime involved. Named access and the plain
 * properties must stay two views of one value, so the tests write through one and read through the
 * other.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MaterialTests
{
    [Theory]
    [InlineData("_Color")]
    [InlineData("_SpecColor")]
    [InlineData("_EmissionColor")]
    [InlineData("_Custom")]
    public void SetColor_ReadsBackByName_AndTouchesNoOtherProperty(string name)
    {
        var m = new Material("paint", Color.Gray);
        var before = (m.Color, m.Tint, m.Emission);
        var red = new Color(0.9f, 0.1f, 0.1f);
        m.SetColor(name, red);
        Assert.Equal(red, m.GetColor(name));
        Assert.True(m.HasProperty(name));
        // With "_Custom" none of these three guards is skipped, so a name without a matching
        // property must leave colour, tint and emission all unchanged.
        if (name != "_Color") Assert.Equal(before.Color, m.Color);
        if (name != "_SpecColor") Assert.Equal(before.Tint, m.Tint);
        if (name != "_EmissionColor") Assert.Equal(before.Emission, m.Emission);
    }

    [Fact]
    public void SpecColor_IsTheTint()
    {
        var m = new Material("bike", Color.White);
        m.SetColor("_SpecColor", Color.Blue);
        Assert.Equal(Color.Blue, m.Tint);
    }

    [Fact]
    public void MainTexOffset_RoundTrips_AndOtherTextureNamesAreRejected()
    {
        var m = new Material("belt", Color.White) { MainTexture = TextureSpec.Stripes(Color.Black, Color.Yellow) };
        m.SetTextureOffset("_MainTex", new Vector2(1.5f, -0.25f));
        Assert.Equal(new Vector2(1.5f, -0.25f), m.GetTextureOffset("_MainTex"));
        Assert.Throws<ArgumentException>(() => m.SetTextureOffset("_BumpMap", Vector2.One));
    }

    [Fact]
    public void Clone_IsIndependent()
    {
        var m = new Material("a", Color.White);
        // Set before cloning, so the clone starts with its own entry for this name; a table shared
        // between the two would turn the green below into blue.
        m.SetColor("_Custom", Color.Green);
        var c = m.Clone();
        c.SetColor("_SpecColor", Color.Red);
        c.SetColor("_Custom", Color.Blue);
        c.MainTextureOffset = Vector2.One;
        Assert.Equal(Color.White, m.Tint);
        Assert.Equal(Color.Green, m.GetColor("_Custom"));
        Assert.Equal(Vector2.Zero, m.MainTextureOffset);
    }

    [Fact]
    public void EqualTextureSpecs_AreOneTexture()
    {
        Assert.Equal(TextureSpec.Checker(Color.White, Color.Black, 8), TextureSpec.Checker(Color.White, Color.Black, 8));
        Assert.NotEqual(TextureSpec.Checker(Color.White, Color.Black, 8), TextureSpec.Checker(Color.White, Color.Black, 4));
    }

    [Theory]
    [InlineData(TextureKind.Stripes)]
    [InlineData(TextureKind.Checker)]
    [InlineData(TextureKind.TyreTread)]
    public void Patterns_UseBothColours(TextureKind kind)
    {
        var spec = new TextureSpec(kind, Color.White, Color.Black, 4, 64);
        var px = spec.GeneratePixels();
        Assert.Equal(64 * 64 * 4, px.Length);
        int white = 0;
        // Steps by four bytes, one pixel at a time, and looks at the first channel. The range 1 to
        // 4095 out of 4096 pixels fails a pattern that comes out all white or has no white.
        for (int i = 0; i < px.Length; i += 4) if (px[i] == 255) white++;
        Assert.InRange(white, 1, 64 * 64 - 1);
    }

    [Fact]
    public void Checker_AlternatesAcrossBothAxes_AndGradientRunsAlongV()
    {
        var checker = TextureSpec.Checker(Color.White, Color.Black, 2);
        // With 2 cells per axis, 0.1 falls in cell 0 and 0.6 in cell 1; an even sum of cells gives
        // the first colour, an odd sum the second.
        Assert.Equal(Color.White, checker.Sample(0.1f, 0.1f));
        Assert.Equal(Color.Black, checker.Sample(0.6f, 0.1f));
        Assert.Equal(Color.Black, checker.Sample(0.1f, 0.6f));
        Assert.Equal(Color.White, checker.Sample(0.6f, 0.6f));
        var g = TextureSpec.Gradient(Color.Black, Color.White);
        Assert.Equal(0.5f, g.Sample(0.9f, 0.5f).R, 4);
    }
}
