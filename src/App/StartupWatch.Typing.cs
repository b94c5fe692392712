using GolfGame.Engine.UI;

namespace GolfGame.App;

// What a typed field holds, so that a scripted run can check the text itself arrived: each change of the focused
// field's text prints "[Typed] PARENT/FIELD "TEXT"".
public sealed partial class StartupWatch
{
    // Frames between looks for a newly focused field: a look walks the whole scene, and a field gets focus by a click,
    // well before a script types into it.
    private const int TypingLookFrames = 10;

    private UIInput? m_TypedField;
    private string m_TypedText = string.Empty;
    private int m_TypingLook;

    private void WatchTyping()
    {
        if (!PrintWidgets)
            return;
        if (m_TypedField is null || m_TypedField.IsDestroyed || !m_TypedField.IsSelected)
        {
            m_TypedField = null;
            if (++m_TypingLook < TypingLookFrames)
                return;
            m_TypingLook = 0;
            m_TypedField = Host.FindAll<UIInput>().FirstOrDefault(static f => f.IsSelected);
            m_TypedText = string.Empty;
            if (m_TypedField is null)
                return;
        }
        var field = m_TypedField;
        if (field.Value == m_TypedText)
            return;
        m_TypedText = field.Value;
        string parent = field.Transform.Parent?.SceneObject.Name ?? string.Empty;
        Console.WriteLine($"[Typed] {parent}/{field.SceneObject.Name} \"{m_TypedText}\"");
    }
}
