/*
 * Checks that meshes queued under a scene object are sent to the graphics ahead of their first
 * draw, spread over frames by a byte limit. Tests build a tree of drawn objects, add its root to
 * the host's upload queue, then tick the host, which sends a share each frame. The headless
 * graphics records how many uploads and bytes the last frame had, and the tests read those figures
 * after each tick.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Rendering;

public class DrawingUploadsTests
{
    private readonly EngineHost _host = new();

    private HeadlessGraphics Graphics => (HeadlessGraphics)_host.Graphics;

    // A strip of triangles over this many corners, each corner 12 bytes.
    private static Mesh Strip(int corners)
    {
        var vertices = new Vector3[corners];
        // Corners zigzag in pairs: 0 to 3 land at (0,0), (1,0), (0,1) and (1,1).
        for (int i = 0; i < corners; i++)
            vertices[i] = new Vector3(i % 2, i / 2, 0f);
        // Each corner after the second closes one triangle with the two before it, so five corners
        // give three: (0,1,2), (1,2,3) and (2,3,4). At least two corners are needed, or the length
        // is negative.
        var triangles = new int[(corners - 2) * 3];
        for (int t = 0; t < corners - 2; t++)
            (triangles[t * 3], triangles[t * 3 + 1], triangles[t * 3 + 2]) = (t, t + 1, t + 2);
        return new Mesh("strip", vertices, [triangles]);
    }

    private SceneObject Drawn(Mesh mesh, SceneObject parent, bool active = true)
    {
        var obj = new SceneObject(_host, "prop");
        obj.Transform.SetParent(parent.Transform);
        obj.AddComponent<MeshFilter>().Mesh = mesh;
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material("plain", null);
        // Only the object's own flag is changed; its parent stays as it was.
        obj.SetActive(active);
        return obj;
    }

    [Fact]
    public void Added_GoesOverFramesWithinTheShare_EachMeshOnce_AndTheFirstDrawUploadsNothing()
    {
        var root = new SceneObject(_host, "course");
        // Four meshes of a third of a share each, one drawn twice, one hidden; then one larger than a share.
        var meshes = Enumerable.Range(0, 4).Select(_ => Strip(DrawingUploads.BytesPerFrame / 36)).ToList();
        foreach (var mesh in meshes)
            Drawn(mesh, root);
        Drawn(meshes[0], root);
        var hidden = Drawn(Strip(1000), root, active: false);
        // A tenth of the share in corners of 12 bytes is 1.2 shares, so this mesh can never fit
        // the limit and has to be sent by itself.
        Drawn(Strip(DrawingUploads.BytesPerFrame / 10), root);

        _host.Uploads.Add(root);
        var frames = new List<(int Uploads, long Bytes, int Items)>();
        while (!_host.Uploads.IsDone)
        {
            _host.Tick(0.02f);
            frames.Add((Graphics.LastFrameUploads, Graphics.LastFrameUploadBytes, Graphics.LastFrame!.Uploads.Count));
        }

        // Two frames of two, then the large one alone; the hidden one waits to be drawn.
        Assert.Equal([2, 2, 1], frames.Select(f => f.Items));
        // Six active objects were added, but two share a mesh, which is sent once.
        Assert.Equal(5, frames.Sum(f => f.Uploads));
        // The third frame is left out because its single mesh is larger than the limit.
        Assert.All(frames.Take(2), f => Assert.InRange(f.Bytes, 1, DrawingUploads.BytesPerFrame));
        // The camera arrives only now, so the uploads above happened without anything being drawn;
        // the first drawn frame must then find every visible mesh already sent.
        new SceneObject(_host, "camera").AddComponent<Camera>();
        _host.Tick(0.02f);
        Assert.Equal(0, Graphics.LastFrameUploads);

        hidden.SetActive(true);
        _host.Tick(0.02f);
        // A mesh that was skipped while hidden is still sent, at its first draw.
        Assert.Equal(1, Graphics.LastFrameUploads);
    }

    [Fact]
    public void Added_WithTheHiddenOnes_SendsTheInactiveObjectsToo()
    {
        var root = new SceneObject(_host, "golfer");
        Drawn(Strip(100), root, active: false);
        // Both the root and its child are inactive, so neither level may stop the search when
        // hidden objects are asked for.
        root.SetActive(false);

        _host.Uploads.Add(root, hidden: true);
        _host.Tick(0.02f);

        Assert.Equal(1, Graphics.LastFrameUploads);
        Assert.True(_host.Uploads.IsDone);
    }
}
