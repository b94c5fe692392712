using System.Runtime.CompilerServices;
using EngineMesh = GolfGame.Engine.Rendering.Mesh;

namespace GolfGame.Engine.Raylib;

/// <summary>
/// The engine meshes uploaded to the drawing processor, each once, the first time it is drawn, and sent again only
/// when its <see cref="EngineMesh.Version"/> moved. A mesh nothing holds any more is freed there at the next sweep, so
/// the scenes and matches that come and go leave nothing behind.
/// </summary>
/// <remarks>Main thread, with the window open.</remarks>
internal sealed class UploadedMeshes : IDisposable
{
    // Frames between sweeps for meshes gone: often enough that a scene's meshes go within a few seconds of it.
    private const int SweepEvery = 120;

    private readonly ConditionalWeakTable<EngineMesh, Uploaded> _byMesh = new();
    private readonly List<Uploaded> _all = new();
    private int _frames;

    /// <summary>The pieces of <paramref name="mesh"/>'s sub-mesh <paramref name="subMesh"/>, uploaded or brought up to date first.</summary>
    public MeshPiece[] Pieces(EngineMesh mesh, int subMesh)
    {
        if (!_byMesh.TryGetValue(mesh, out var uploaded))
        {
            uploaded = new Uploaded(mesh);
            _byMesh.Add(mesh, uploaded);
            _all.Add(uploaded);
        }
        return uploaded.Pieces(mesh, subMesh);
    }

    /// <summary>Counts a frame, and every so many frees the meshes that are gone.</summary>
    public void EndFrame()
    {
        if (++_frames < SweepEvery)
            return;
        _frames = 0;
        _all.RemoveAll(static uploaded =>
        {
            if (uploaded.IsAlive)
                return false;
            uploaded.Unload();
            return true;
        });
    }

    public void Dispose()
    {
        foreach (var uploaded in _all)
            uploaded.Unload();
        _all.Clear();
        _byMesh.Clear();
    }

    // One engine mesh's pieces, per sub-mesh as it was first drawn, and the version they were copied at. It holds the
    // mesh only weakly, so that holding it uploaded does not keep it alive.
    private sealed class Uploaded(EngineMesh mesh)
    {
        private readonly WeakReference<EngineMesh> _mesh = new(mesh);
        private readonly MeshPiece[]?[] _subMeshes = new MeshPiece[]?[mesh.SubMeshes.Count];
        private int _version = mesh.Version;

        public bool IsAlive => _mesh.TryGetTarget(out _);

        public MeshPiece[] Pieces(EngineMesh mesh, int subMesh)
        {
            if (mesh.Version != _version)
            {
                _version = mesh.Version;
                for (int i = 0; i < _subMeshes.Length; i++)
                {
                    if (_subMeshes[i] is not { } pieces)
                        continue;
                    // Colours, texture coordinates or normals given or taken away change what the pieces hold: made anew.
                    if (pieces.Length > 0 && (pieces[0].HasColors != mesh.Colors is not null || pieces[0].HasUvs != mesh.Uv is not null
                        || pieces[0].HasNormals != mesh.Normals is not null))
                    {
                        foreach (var piece in pieces)
                            piece.Unload();
                        _subMeshes[i] = null;
                        continue;
                    }
                    foreach (var piece in pieces)
                        piece.Update(mesh);
                }
            }
            return _subMeshes[subMesh] ??= MeshPiece.Upload(mesh, subMesh);
        }

        public void Unload()
        {
            for (int i = 0; i < _subMeshes.Length; i++)
            {
                if (_subMeshes[i] is not { } pieces)
                    continue;
                foreach (var piece in pieces)
                    piece.Unload();
                _subMeshes[i] = null;
            }
        }
    }
}
