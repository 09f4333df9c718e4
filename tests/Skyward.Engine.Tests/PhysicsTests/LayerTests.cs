/*
 * Checks the layer names, the masks built from them and the table of ignored layer pairs. Names
 * and pairs are set through static calls but belong to the current world, so each test begins with
 * NewWorld.
 */
using static Skyward.Engine.Tests.PhysicsTests.PhysicsScene;

namespace Skyward.Engine.Tests.PhysicsTests;

public class LayerTests
{
    /// <summary>
    /// The -1 rows cover a name not given yet and one in the wrong case, since names match case
    /// exactly.
    /// </summary>
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    [InlineData("Enemy", -1)]
    [InlineData("default", -1)]
    public void BuiltInLayerNames(string name, int layer)
    {
        NewWorld();
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        if (layer >= 0) Assert.Equal(name, LayerMask.LayerToName(layer));
    }

    [Fact]
    public void GameLayersCanBeNamedAndMasked()
    {
        NewWorld();
        Physics.SetLayerName(8, "Enemy");
        Physics.SetLayerName(9, "Ground");
        Assert.Equal(8, LayerMask.NameToLayer("Enemy"));
        // The unknown "Nothing" adds no bit and Default is layer 0, so the mask is 256 + 512 + 1 =
        // 769.
        Assert.Equal((1 << 8) | (1 << 9) | 1, LayerMask.GetMask("Enemy", "Ground", "Default", "Nothing"));
        Assert.Equal("", LayerMask.LayerToName(12));
        LayerMask mask = LayerMask.GetMask("Ground");
        Assert.True(mask.Contains(9));
        Assert.False(mask.Contains(8));
        // 32 is the first number past the bits of an int mask.
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.SetLayerName(32, "Sky"));

        // Names belong to one world: the next one starts from the built-in table.
        NewWorld();
        Assert.Equal(-1, LayerMask.NameToLayer("Enemy"));
    }

    [Fact]
    public void IgnoredPairsAreSymmetricAndReversible()
    {
        NewWorld();
        Assert.False(Physics.GetIgnoreLayerCollision(3, 8));
        Physics.IgnoreLayerCollision(8, 3);
        Assert.True(Physics.GetIgnoreLayerCollision(3, 8));
        Assert.True(Physics.GetIgnoreLayerCollision(8, 3));
        // Ignoring 3 with 8 must not affect layer 8 against itself.
        Assert.False(Physics.GetIgnoreLayerCollision(8, 8));
        Physics.IgnoreLayerCollision(3, 8, false);
        Assert.False(Physics.GetIgnoreLayerCollision(8, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.IgnoreLayerCollision(-1, 3));
    }
}
