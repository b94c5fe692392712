/*
 * Checks which OpenGL renderer names count as software rendering; the AMD row contains "LLVM" yet
 * expects false, so that word alone must not decide, and a null name counts as hardware.
 */
namespace GolfGame.Engine.Raylib.Tests;

public class GLRendererTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("Apple M1", false)]
    [InlineData(null, false)]
    public void IsSoftware_RendererName_SaysWhetherTheProcessorRasterises(string? name, bool software)
    {
        Assert.Equal(software, GLRenderer.IsSoftware(name));
    }
}
