using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Engine.Raylib.Tests;

/// <summary>
/// Which lamps can light a flat-faced mesh at all: dropping a lamp that is in front of some face would cut its light
/// off that face, keeping one behind every face makes the face's pixels loop over a lamp that lights none of them.
/// </summary>
public class LampFacingTests
{
    [Theory]
    [InlineData(2f, 0f, 0f, true)]
    [InlineData(0f, -3f, 0f, true)]
    [InlineData(0.1f, 0.2f, -0.3f, false)]
    [InlineData(0.5f, 0.5f, 0.5f, true)]
    public void Cube_IsFacedFromOutside_AndNotFromWithin(float x, float y, float z, bool faces)
    {
        var planes = LampFacing.Planes(Mesh.Cube);
        Assert.NotNull(planes);
        Assert.Equal(6, planes.Length);
        Assert.Equal(faces, LampFacing.Faces(planes, new Vector3(x, y, z), range: 100f));
    }

    [Fact]
    public void Girder_IsFacedOnlyByALampInFrontOfAFaceAndWithinReachOfIt()
    {
        // A course's girder, seen from the front: its front face looks to +z, the ends of its two runs to +x; lamps
        // stand behind the front, along the deck.
        var girder = new MeshBuilder();
        girder.Quad(new(0f, -1f, 2f), new(30f, -1f, 2f), new(30f, 0f, 2f), new(0f, 0f, 2f), Vector3.UnitZ);
        girder.Quad(new(30f, -1f, 2f), new(30f, -1f, -2f), new(30f, 0f, -2f), new(30f, 0f, 2f), Vector3.UnitX);
        girder.Quad(new(90f, -1f, 2f), new(90f, -1f, -2f), new(90f, 0f, -2f), new(90f, 0f, 2f), Vector3.UnitX);
        var planes = LampFacing.Planes(girder.Build("Girder"));
        Assert.False(LampFacing.Faces(planes, new Vector3(12f, 2.8f, -0.65f), range: 13f));
        Assert.True(LampFacing.Faces(planes, new Vector3(33f, 2.8f, -0.65f), range: 13f), "past the first run's end, the lamp lights it");
        Assert.False(LampFacing.Faces(planes, new Vector3(60f, 2.8f, -0.65f), range: 13f), "in front of an end, but out of its reach");
        Assert.True(LampFacing.Faces(planes, new Vector3(60f, 2.8f, -0.65f), range: 40f));
        Assert.True(LampFacing.Faces(planes, new Vector3(12f, 0.5f, 2f), range: 13f), "a lamp all but in the face's plane still counts");
    }

    [Fact]
    public void SmoothMesh_OrOneOfTooManyDirections_IsFacedByEveryLamp()
    {
        Assert.Null(LampFacing.Planes(Mesh.UnitSphere));
        Assert.True(LampFacing.Faces(null, Vector3.Zero, range: 1f));

        var fan = new MeshBuilder();
        for (int i = 0; i <= LampFacing.MaxPlanes; i++)
        {
            float a = i * 0.003f;
            var n = new Vector3(MathF.Sin(a), MathF.Cos(a), 0f);
            fan.Quad(new(i, 0f, 0f), new(i + 1, 0f, 0f), new(i + 1, 0f, 1f), new(i, 0f, 1f), n);
        }
        Assert.Null(LampFacing.Planes(fan.Build("Fan")));
    }
}
