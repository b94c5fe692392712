using System.Globalization;
using System.Text;
using GolfGame.ContentBuilder.RefData;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.RefData;

namespace GolfGame.Game.Tests.Equipment;

// A Driver list longer than its view: a drag that starts on an entry scrolls the list and picks nothing; a tap still
// picks the club.
public sealed class ClubListScrollTests : EquipScene
{
    // Eighteen Drivers in lines of two: nine lines against a view of under five.
    private const int ExtraDrivers = 14;

    public ClubListScrollTests()
    {
        var data = DataManager.Instance;
        data.Clear();
        data.ArchiveSource = new LongDriverList();
        Assert.True(data.Load(), data.LastArchiveError?.ToString());
        Account.SetClubInfos(SampleClubs());
        Tick();
    }

    // How far the list's content has moved up inside its clipped view.
    private static float Offset => Equip.EquipClubList!.m_ScrollView!.Transform.LocalPosition.Y;

    [Fact]
    public void DragOnAnEntry_ScrollsTheList_PicksNothing_ATapStillPicks()
    {
        OpenEquip();
        var list = Equip.EquipClubList!;
        Assert.Equal(4 + ExtraDrivers, list.UnlockSlotCount);
        var entry = Entry(103);
        var before = Offset;

        var screen = Camera.GetScreenPosition(entry.SceneObject.GetComponent<Engine.UI.UIWidget>()!);
        Input.MoveTo(screen.X, screen.Y).Press();
        Tick();
        // Upwards on screen: the lines below come into view.
        for (int i = 1; i <= 10; i++)
        {
            Input.MoveTo(screen.X, screen.Y - 20f * i);
            Tick();
        }
        Input.Release();
        Tick(30);

        Assert.True(Offset - before > 150f, $"the list moved {Offset - before}");
        Assert.Equal(PanelEquip.UIEquipStates.None, Equip.m_EquipStateType);

        // An entry of the fifth line, at the lower edge of the view before the drag, is tapped where it shows now.
        Tap(Entry(116).SceneObject);
        Assert.Equal(PanelEquip.UIEquipStates.ClubCompare, Equip.m_EquipStateType);
        Assert.Equal(116, Equip.EquipClubCompare!.CurrSelectClub!.ItemID);
    }

    private sealed class LongDriverList : IReferenceArchiveSource
    {
        public byte[]? GetCacheData()
        {
            var files = RefSourceFile.ReadFolder(TestArchives.SampleFolder());
            int index = files.FindIndex(f => f.TableName == "RefClub");
            var text = new StringBuilder(files[index].Text.TrimEnd('\r', '\n'));
            for (int i = 0; i < ExtraDrivers; i++)
                text.Append('\n').Append(string.Create(CultureInfo.InvariantCulture, $"{111 + i};Club_Driver_2;2;1;1;Club_DR_02;Icon_Club_DR_02;102;102;0;0;0;5"));
            files[index] = files[index] with { Text = text.Append('\n').ToString() };
            return RefDataBuilder.BuildBytes(files);
        }
    }
}
