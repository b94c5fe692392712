/*
 * Turns an AnimationClip into JSON and back, with the property names and their rules written out
 * by hand on both sides, so a change to one side needs the matching change on the other. Writing
 * walks the clip once through a single JSON writer. Reading parses the whole text first, then
 * builds the clip from the top down: name, length and wrap mode, then the curves, then the events.
 * Each reading step is handed a text saying where it is, such as the clip's name and a curve's
 * index, and puts it in front of its error message. The small helpers at the end check kind and
 * range before a value is used. No state is kept between calls.
 */
using System.Text;
using System.Text.Json;

namespace GolfGame.Engine.Animation;

/// <summary>
/// The text form of a clip, one JSON object per clip, read by bundles and the animator alike:
/// <code>
/// { "name": "PanelIn", "length": 0.5, "wrap": "once",
///   "curves": [ { "path": "Body", "target": "positionY", "keys": [[0, -40], [0.5, 0]] },
///               { "path": "", "target": "active", "keys": [[0, 1]] },
///               { "path": "Title", "target": "member", "component": "Label", "member": "color.a",
///                 "interpolation": "constant", "keys": [[0, 0], [0.25, 1]] } ],
///   "events": [ { "time": 0.5, "function": "OnOpened" }, { "time": 0.2, "function": "DoEvent", "int": 1 } ] }
/// </code>
/// Names of wrap modes, targets and interpolations are read ignoring case; "wrap" (once), "curves", "events",
/// "path" (the object itself) and "interpolation" (linear) may be left out. An event has at most one of "int",
/// "float" and "text".
/// </summary>
public static class ClipFile
{
    /// <summary>The clip as indented JSON text.</summary>
    public static string Write(AnimationClip clip) => Encoding.UTF8.GetString(WriteUtf8(clip));

    /// <summary>The clip as indented UTF-8 JSON.</summary>
    public static byte[] WriteUtf8(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        using var buffer = new MemoryStream();
        // The writer has its own block because it holds output back until it is flushed, which
        // disposing does. Taking the buffer's bytes inside the block could give cut-off JSON.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteString("name", clip.Name);
            writer.WriteNumber("length", clip.Length);
            writer.WriteString("wrap", EnumText(clip.WrapMode));
            writer.WriteStartArray("curves");
            foreach (var (binding, curve) in clip.Curves)
            {
                WriteCurve(writer, binding, curve);
            }

            writer.WriteEndArray();
            writer.WriteStartArray("events");
            foreach (var clipEvent in clip.Events)
            {
                WriteEvent(writer, clipEvent);
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <summary>Reads a clip from JSON text.</summary>
    /// <exception cref="FormatException">The text is not JSON or not a clip; the message says where.</exception>
    public static AnimationClip Read(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        // Goes through UTF-8 so that text and bytes share one parsing path and fail in the same
        // way.
        return Read(Encoding.UTF8.GetBytes(json));
    }

    /// <summary>Reads a clip from UTF-8 JSON.</summary>
    /// <exception cref="FormatException">The data is not JSON or not a clip; the message says where.</exception>
    public static AnimationClip Read(ReadOnlyMemory<byte> utf8Json)
    {
        // Declared outside the try so that only the parse is covered by the catch; errors from
        // ReadClip already carry their place and pass through unchanged.
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(utf8Json);
        }
        catch (JsonException e)
        {
            throw new FormatException($"Clip file is not JSON: {e.Message}", e);
        }

        // The elements read their data from the document, so it must stay open until ReadClip has
        // finished. The clip gets strings and floats taken out of it, not elements, and can
        // outlive it.
        using (document)
        {
            return ReadClip(document.RootElement);
        }
    }

    /// <summary>
    /// Leaves out what ReadCurve does not need: component and member are written only for a Member
    /// target, and interpolation only when it differs from Linear, the value ReadCurve assumes when
    /// it is absent. The path is written even when empty.
    /// </summary>
    private static void WriteCurve(Utf8JsonWriter writer, CurveBinding binding, AnimationCurve curve)
    {
        writer.WriteStartObject();
        writer.WriteString("path", binding.Path);
        writer.WriteString("target", EnumText(binding.Target));
        if (binding.Target == CurveTarget.Member)
        {
            writer.WriteString("component", binding.ComponentType);
            writer.WriteString("member", binding.Member);
        }

        if (curve.Interpolation != CurveInterpolation.Linear)
        {
            writer.WriteString("interpolation", EnumText(curve.Interpolation));
        }

        writer.WriteStartArray("keys");
        foreach (var key in curve.Keys)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(key.Time);
            writer.WriteNumberValue(key.Value);
            writer.WriteEndArray();
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    /// <summary>
    /// The argument's runtime type picks the property name, and that name is what brings the type
    /// back: a float of 1 may be written as plain 1, yet under "float" it is read as a float again.
    /// A null argument matches no case, so nothing is written and ReadEvent makes an event without
    /// one.
    /// </summary>
    private static void WriteEvent(Utf8JsonWriter writer, ClipEvent clipEvent)
    {
        writer.WriteStartObject();
        writer.WriteNumber("time", clipEvent.Time);
        writer.WriteString("function", clipEvent.FunctionName);
        switch (clipEvent.Argument)
        {
            case int i: writer.WriteNumber("int", i); break;
            case float f: writer.WriteNumber("float", f); break;
            case string s: writer.WriteString("text", s); break;
        }

        writer.WriteEndObject();
    }

    private static AnimationClip ReadClip(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("Clip file: the top level is not an object.");
        }

        // Read before the rest because the messages that follow name the clip.
        var name = RequiredString(root, "name", "Clip file");
        var where = $"Clip \"{name}\"";
        var length = RequiredFloat(root, "length", where);
        // Only an absent "wrap" means Once. A "wrap" of null counts as present and is refused by
        // ParseEnum, since it is not a text.
        var wrap = root.TryGetProperty("wrap", out var wrapElement) ? ParseEnum<WrapMode>(wrapElement, $"{where}, wrap") : WrapMode.Once;
        AnimationClip clip;
        try
        {
            clip = new AnimationClip(name, length, wrap);
        }
        catch (ArgumentException e)
        {
            // The constructor's refusal of a value becomes a FormatException, so the caller sees
            // bad data in the file rather than a bad argument, with the first exception kept
            // inside.
            throw new FormatException($"{where}: {e.Message}", e);
        }

        var index = 0;
        foreach (var curve in OptionalArray(root, "curves", where))
        {
            // Indexes in messages count from 0, so a fault in the second curve is reported as
            // curve 1.
            ReadCurve(clip, curve, $"{where}, curve {index++}");
        }

        index = 0;
        foreach (var clipEvent in OptionalArray(root, "events", where))
        {
            clip.AddEvent(ReadEvent(clipEvent, $"{where}, event {index++}"));
        }

        return clip;
    }

    private static void ReadCurve(AnimationClip clip, JsonElement element, string where)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"{where} is not an object.");
        }

        var path = element.TryGetProperty("path", out var pathElement) ? AsString(pathElement, $"{where}, path") : "";
        if (!element.TryGetProperty("target", out var targetElement))
        {
            throw new FormatException($"{where} has no \"target\".");
        }

        var target = ParseEnum<CurveTarget>(targetElement, $"{where}, target");
        // Component and member are looked up only for a Member target; on another target they are
        // ignored if present.
        var binding = target == CurveTarget.Member
            ? new CurveBinding(path, RequiredString(element, "component", where), RequiredString(element, "member", where))
            : new CurveBinding(path, target);
        var interpolation = element.TryGetProperty("interpolation", out var interpolationElement)
            ? ParseEnum<CurveInterpolation>(interpolationElement, $"{where}, interpolation")
            : CurveInterpolation.Linear;
        // The order of the tests matters: GetArrayLength throws on an element that is not an
        // array, so the kind is checked first.
        if (!element.TryGetProperty("keys", out var keysElement) || keysElement.ValueKind != JsonValueKind.Array || keysElement.GetArrayLength() == 0)
        {
            throw new FormatException($"{where} needs \"keys\", a list of one or more [time, value] pairs.");
        }

        var keys = new List<Keyframe>();
        foreach (var key in keysElement.EnumerateArray())
        {
            if (key.ValueKind != JsonValueKind.Array || key.GetArrayLength() != 2)
            {
                throw new FormatException($"{where}, key {keys.Count} is not a [time, value] pair.");
            }

            // The key is added only after both numbers are read, so keys.Count is still the index
            // of the key at hand: a bad value in the third pair is reported as key 2.
            keys.Add(new Keyframe(AsFloat(key[0], $"{where}, key {keys.Count} time"), AsFloat(key[1], $"{where}, key {keys.Count} value")));
        }

        clip.AddCurve(binding, new AnimationCurve(keys, interpolation));
    }

    private static ClipEvent ReadEvent(JsonElement element, string where)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"{where} is not an object.");
        }

        var time = RequiredFloat(element, "time", where);
        var function = RequiredString(element, "function", where);
        var hasInt = element.TryGetProperty("int", out var intElement);
        var hasFloat = element.TryGetProperty("float", out var floatElement);
        var hasText = element.TryGetProperty("text", out var textElement);
        // Counts which properties are present, whatever their values: "int" with "text" gives 2
        // and is refused, while none gives 0 and leads to an event without an argument.
        if ((hasInt ? 1 : 0) + (hasFloat ? 1 : 0) + (hasText ? 1 : 0) > 1)
        {
            throw new FormatException($"{where} has more than one argument.");
        }

        if (hasInt)
        {
            if (!intElement.TryGetInt32(out var value))
            {
                throw new FormatException($"{where}, int is not a 32-bit integer.");
            }

            return new ClipEvent(time, function, value);
        }

        if (hasFloat)
        {
            return new ClipEvent(time, function, AsFloat(floatElement, $"{where}, float"));
        }

        return hasText ? new ClipEvent(time, function, AsString(textElement, $"{where}, text")) : new ClipEvent(time, function);
    }

    private static JsonElement.ArrayEnumerator OptionalArray(JsonElement element, string name, string where)
    {
        if (!element.TryGetProperty(name, out var array))
        {
            // A default enumerator yields nothing, so an absent list reads like an empty one and
            // the caller's loop does not run. A property that is present but null is not absent
            // and is refused below.
            return default;
        }

        if (array.ValueKind != JsonValueKind.Array)
        {
            throw new FormatException($"{where}: \"{name}\" is not a list.");
        }

        return array.EnumerateArray();
    }

    /// <summary>
    /// Refuses an empty text as well as a missing one. Values that may be empty, such as a curve's
    /// path or an event's text, go to AsString directly instead.
    /// </summary>
    private static string RequiredString(JsonElement element, string name, string where)
    {
        if (!element.TryGetProperty(name, out var value))
        {
            throw new FormatException($"{where} has no \"{name}\".");
        }

        var text = AsString(value, $"{where}, {name}");
        if (text.Length == 0)
        {
            throw new FormatException($"{where}: \"{name}\" is empty.");
        }

        return text;
    }

    private static float RequiredFloat(JsonElement element, string name, string where)
    {
        if (!element.TryGetProperty(name, out var value))
        {
            throw new FormatException($"{where} has no \"{name}\".");
        }

        return AsFloat(value, $"{where}, {name}");
    }

    /// <summary>
    /// The kind test also rules out JSON null, the one case where GetString returns null, which is
    /// why the result can be taken as not null.
    /// </summary>
    private static string AsString(JsonElement element, string where) =>
        element.ValueKind == JsonValueKind.String ? element.GetString()! : throw new FormatException($"{where} is not a text.");

    private static float AsFloat(JsonElement element, string where)
    {
        // The kind comes first because TryGetSingle throws on anything but a number. The finite
        // test is needed as well: a valid JSON number such as 1e39 is beyond the float range and
        // can come back as infinity.
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetSingle(out var value) || !float.IsFinite(value))
        {
            throw new FormatException($"{where} is not a finite number.");
        }

        return value;
    }

    /// <summary>
    /// Compares the text with each defined name, so "LOOP" and "loop" both give Loop, while the
    /// text "1" matches nothing and a bare number is already refused by AsString.
    /// </summary>
    private static T ParseEnum<T>(JsonElement element, string where) where T : struct, Enum
    {
        var text = AsString(element, where);
        // Only names: Enum.TryParse would also take a number.
        foreach (var value in Enum.GetValues<T>())
        {
            if (string.Equals(value.ToString(), text, StringComparison.OrdinalIgnoreCase))
            {
                return value;
            }
        }

        // Lists the accepted names in the spelling that writing uses, so one can be copied from
        // the message into the file.
        throw new FormatException($"{where}: \"{text}\" is not one of {string.Join(", ", Enum.GetValues<T>().Select(EnumText))}.");
    }

    /// <summary>
    /// Lowers only the first letter, so ClampForever becomes clampForever. ParseEnum can read that
    /// back because it ignores case.
    /// </summary>
    private static string EnumText<T>(T value) where T : struct, Enum
    {
        var text = value.ToString();
        return char.ToLowerInvariant(text[0]) + text[1..];
    }
}
