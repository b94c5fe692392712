using System.Reflection;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Tests.RefData2;

/// <summary>Keeps every writable static setting of <see cref="CommonDefine"/> and puts it back on dispose, so a load in one test leaves no trace in another.</summary>
internal sealed class CommonDefineSnapshot : IDisposable
{
    private readonly List<(FieldInfo Field, object? Value)> m_Fields;

    public CommonDefineSnapshot()
    {
        m_Fields = typeof(CommonDefine).GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            .Where(f => !f.IsInitOnly && !f.IsLiteral)
            .Select(f => (f, f.GetValue(null)))
            .ToList();
    }

    public void Dispose()
    {
        foreach (var (field, value) in m_Fields)
            field.SetValue(null, value);
    }
}
