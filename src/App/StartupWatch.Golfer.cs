using System.Globalization;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Startup;

namespace GolfGame.App;

// The golfers a scripted run looks at: the own golfer on the home screen, once dressed and standing still
// ("[Checkpoint] lobby-golfer", its screen rectangle as "[Widget] SCREEN Lobby/Golfer X,Y,W,H" for a driver to drag
// on, then lobby-golfer.png), and again once a drag has turned it and it rests ("lobby-golfer-turned", its turn in
// degrees as "[Golfer] turned DEGREES"), and once more when it is remade for another character ("lobby-golfer-changed",
// each with no popup over the home screen,
// printed the same way, then lobby-golfer-changed.png); in a match, the first time each golfer stands in view, large, for a moment
// ("golfer-own" or "golfer-rival"), its rectangle as "[Widget] SCREEN Golfer/Own" or "Golfer/Rival" with its outfit
// as "[Golfer] outfit PATH IDS", then golfer-own.png or golfer-rival.png.
public sealed partial class StartupWatch
{
    private int m_LobbyGolferFrames;
    private bool m_LobbyGolferShot;
    // The own golfer printed last: one remade (another character's gender) is printed again where it stands.
    private GolfPlayer? m_LobbyGolferPrinted;
    private bool m_LobbyGolferChanged;
    private Quaternion m_LobbyGolferTurn;
    private int m_TurnedFrames;
    private bool m_TurnedShot;

    private readonly Dictionary<string, int> m_GolferInViewFrames = [];
    private readonly Dictionary<string, (float Left, float Top, float Right, float Bottom)> m_GolferLastRect = [];
    private readonly HashSet<string> m_GolfersShot = [];

    // Tall enough on the screen to be looked at, its middle inside it.
    private const float GolferInViewHeight = 120f;

    private void WatchGolfers()
    {
        WatchLobbyGolfer();
        if (!PrintWidgets || PhaseManager.Instance_noneCreate?.CurrentPhase != CommonDefine.Phase.Golf || GolfPlayerManager.Instance_noneCreate is not { } players
            || GolfFollowCamera.Instance_noneCreate?.SceneObject.GetComponent<Camera>() is not { } camera)
            return;
        foreach (var golfer in players.Players)
        {
            string who = Game.Account.GolfAccountManager.Instance.IsMyPidCheck(golfer.m_PID) ? "own" : "rival";
            if (m_GolfersShot.Contains(who))
                continue;
            var rect = GolferRect(golfer, camera);
            var size = Host.Screen.Size;
            bool inView = golfer.SceneObject.ActiveInHierarchy && rect is { } r && r.Bottom - r.Top >= GolferInViewHeight
                && (r.Left + r.Right) / 2f is > 0f and var cx && cx < size.X && (r.Top + r.Bottom) / 2f is > 0f and var cy && cy < size.Y;
            // The follow camera moves after this watch in a frame: only a golfer that stands still on the screen is
            // printed where the picture shows it.
            bool still = rect is { } now && m_GolferLastRect.TryGetValue(who, out var last)
                && MathF.Abs(now.Left - last.Left) + MathF.Abs(now.Top - last.Top) + MathF.Abs(now.Right - last.Right) + MathF.Abs(now.Bottom - last.Bottom) < 12f;
            if (rect is { } seen)
                m_GolferLastRect[who] = seen;
            int frames = inView && still ? m_GolferInViewFrames.GetValueOrDefault(who) + 1 : 0;
            m_GolferInViewFrames[who] = frames;
            if (frames < 10 || PendingScreenshot is not null)
                continue;
            m_GolfersShot.Add(who);
            Console.WriteLine($"[Checkpoint] golfer-{who}");
            PrintGolfer(who == "own" ? "Golfer/Own" : "Golfer/Rival", golfer, camera);
            PendingScreenshot = $"golfer-{who}.png";
        }
    }

    private void WatchLobbyGolfer()
    {
        var me = GolfPlayerManager.Instance_noneCreate?.MyCharacter;
        var camera = LobbyManager.Instance_noneCreate?.m_LobbyCamera?.m_Camera;
        if (!PrintWidgets || PhaseManager.Instance_noneCreate?.CurrentPhase != CommonDefine.Phase.GolfMain
            || LobbyManager.Instance_noneCreate?.StateType != CommonDefine.GameStateTypes.MainHome
            || me is null || !me.SceneObject.ActiveInHierarchy || !me.IsLoadComplete() || camera is null || me.transRotate is not { } turning
            // The golfer is looked at on the bare home screen: a popup over it (one the return home opens) first closes.
            || Game.UI.UIPopupPanelManager.Instance_noneCreate?.IsOpenPanelPopup == true)
        {
            m_LobbyGolferFrames = 0;
            return;
        }
        if (m_LobbyGolferShot && me != m_LobbyGolferPrinted)
        {
            m_LobbyGolferShot = false;
            m_LobbyGolferChanged = true;
        }
        if (!m_LobbyGolferShot)
        {
            if (++m_LobbyGolferFrames < 30 || PendingScreenshot is not null)
                return;
            m_LobbyGolferShot = true;
            m_LobbyGolferPrinted = me;
            m_LobbyGolferTurn = turning.LocalRotation;
            string name = m_LobbyGolferChanged ? "lobby-golfer-changed" : "lobby-golfer";
            Console.WriteLine($"[Checkpoint] {name}");
            PrintGolfer("Lobby/Golfer", me, camera);
            PendingScreenshot = $"{name}.png";
            return;
        }
        if (m_TurnedShot)
            return;
        // Turned by a drag, then left alone for a moment.
        float turned = AngleBetween(m_LobbyGolferTurn, turning.LocalRotation);
        bool held = Host.Input.GetButton(Engine.Input.MouseButton.Left);
        if (turned < 5f || held)
        {
            m_TurnedFrames = 0;
            return;
        }
        if (++m_TurnedFrames < 20 || PendingScreenshot is not null)
            return;
        m_TurnedShot = true;
        Console.WriteLine("[Checkpoint] lobby-golfer-turned");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[Golfer] turned {turned:F0}"));
        PrintGolfer("Lobby/Golfer", me, camera);
        PendingScreenshot = "lobby-golfer-turned.png";
    }

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }

    // The golfer's screen rectangle, and what it wears.
    private void PrintGolfer(string path, GolfPlayer golfer, Camera camera)
    {
        if (GolferRect(golfer, camera) is not var (left, top, right, bottom))
            return;
        // Printed as far as it lies on the screen.
        var size = Host.Screen.Size;
        (left, top, right, bottom) = (MathF.Max(left, 0f), MathF.Max(top, 0f), MathF.Min(right, size.X), MathF.Min(bottom, size.Y));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[Widget] {m_Screen} {path} {left:F0},{top:F0},{right - left:F0},{bottom - top:F0}"));
        var worn = (golfer.GetEquipItem(CommonDefine.EquipTypes.Character) ?? []).Concat(golfer.GetEquipItem(CommonDefine.EquipTypes.Costume) ?? [])
            .Where(static item => item.IsAttach).Select(static item => item.ItemID.ToString(CultureInfo.InvariantCulture));
        Console.WriteLine($"[Golfer] outfit {path} {string.Join(" ", worn)}");
        if (golfer.GetParent(GolfPlayer.PartsRootType.Head) is { } head)
        {
            var p = camera.WorldToScreenPoint(head.Position);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[Golfer] head {path} {p.X:F0},{p.Y:F0}"));
        }
    }

    // The screen rectangle around the corners of the golfer's drawn meshes (its skinned parts at their bones' pose);
    // around its body nodes when it draws none
    // (the camera nodes it carries for the result view stand away from the body and are left out).
    private static (float Left, float Top, float Right, float Bottom)? GolferRect(GolfPlayer golfer, Camera camera)
    {
        if (golfer.m_objShape is not { } body)
            return null;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        void Add(Vector3 world)
        {
            var p = camera.WorldToScreenPoint(world);
            if (p.Z > 0f)
                (left, top, right, bottom) = (MathF.Min(left, p.X), MathF.Min(top, p.Y), MathF.Max(right, p.X), MathF.Max(bottom, p.Y));
        }
        foreach (var filter in body.GetComponentsInChildren<MeshFilter>(false))
        {
            if (filter.Mesh is { } mesh && filter.SceneObject.GetComponent<Renderer>() is { Enabled: true })
            {
                foreach (var corner in mesh.Vertices)
                    Add(filter.Transform.TransformPoint(corner));
            }
        }
        foreach (var skinned in body.GetComponentsInChildren<SkinnedMeshRenderer>(false))
        {
            if (skinned.Enabled)
            {
                foreach (var corner in skinned.GetPosedVertices())
                    Add(corner);
            }
        }
        if (left > right)
        {
            var pending = new Stack<Transform>([body.Transform]);
            while (pending.TryPop(out var node))
            {
                if (!node.SceneObject.ActiveInHierarchy || node.SceneObject.Name.StartsWith("Dummy_", StringComparison.Ordinal))
                    continue;
                Add(node.Position);
                foreach (var child in node.Children)
                    pending.Push(child);
            }
        }
        return left > right ? null : (left, top, right, bottom);
    }
}
