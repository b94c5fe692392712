/*
 * Turns a controller graph into indented JSON text and builds a new graph back from such text.
 * Writing walks the graph from controller to layers, states and transitions, then adds the clips
 * those states use. Reading parses the text into a document and builds in dependency order: clips
 * first, because states refer to them by name, then parameters, then layers with their states,
 * behaviours and transitions. Transition reading and writing is shared between a layer's any-state
 * list and each state's own list. The class keeps no state between calls, and malformed structure
 * found while reading surfaces as a FormatException.
 */
using System.Text;
using System.Text.Json;

namespace GolfGame.Engine.Animation;

/// <summary>
/// The text form of a controller, one JSON object with its clips in the clip file's form:
/// <code>
/// { "name": "Golfer",
///   "parameters": [ { "name": "Rate", "type": "float", "default": 0 }, { "name": "Go", "type": "trigger" } ],
///   "layers": [ { "name": "Base", "default": "Base.Idle",
///                 "any": [ { "to": "Base.Idle", "conditions": [ { "mode": "if", "parameter": "Go" } ] } ],
///                 "states": [ { "path": "Base.Idle", "clip": "Idle", "speed": 1,
///                               "behaviours": [ { "type": "Ease", "speed": 2 } ],
///                               "transitions": [ { "to": "Base.Run", "exitTime": 1, "duration": 0.1,
///                                                  "conditions": [ { "mode": "greater", "parameter": "Rate", "threshold": 0.5 } ] } ] } ] } ],
///   "clips": [ { "name": "Idle", "length": 1, ... } ] }
/// </code>
/// A state's "timeParameter" (a float parameter whose value places its clip, 0 to 1) may be left out. A transition without
/// "exitTime" has none; "default", "any", "speed" (1), "behaviours", "transitions", "duration" (0),
/// "conditions" and "threshold" (0) may be left out. Behaviours are made by the reader's factory from their "type" and
/// the entry's other fields. Names of kinds and modes are read ignoring case.
/// </summary>
public static class AnimatorControllerFile
{
    /// <summary>The controller as indented JSON text.</summary>
    public static string Write(AnimatorController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        using var buffer = new MemoryStream();
        // The writer needs its own inner scope: disposing it flushes the remaining JSON into the
        // buffer, so reading the buffer before that could give truncated text.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteString("name", controller.Name);
            writer.WriteStartArray("parameters");
            foreach (var parameter in controller.Parameters)
            {
                writer.WriteStartObject();
                writer.WriteString("name", parameter.Name);
                // Enum names go out in lower case and are parsed ignoring case, so renaming an
                // enum member changes the format and stops older text from loading.
                writer.WriteString("type", parameter.Type.ToString().ToLowerInvariant());
                // Defaults are floats for each parameter type, so a flag's default is also written
                // as a number, not as true or false.
                writer.WriteNumber("default", parameter.DefaultValue);
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
            writer.WriteStartArray("layers");
            foreach (var layer in controller.Layers)
            {
                WriteLayer(writer, layer);
            }

            writer.WriteEndArray();
            writer.WriteStartArray("clips");
            // BaseClips yields a clip object once even when several states play it, and only clips
            // that some state plays, so the array holds no repeats of one object.
            foreach (var clip in controller.BaseClips())
            {
                // The clip serialiser already returns a complete JSON value as UTF-8, so it is
                // inserted as it stands instead of being rebuilt field by field.
                writer.WriteRawValue(ClipFile.WriteUtf8(clip));
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Reads a controller; <paramref name="behaviours"/> makes a behaviour from its type name and entry (null: unknown).</summary>
    /// <exception cref="FormatException">The text is not JSON or not a controller, or names an unknown clip or behaviour; the message says where.</exception>
    public static AnimatorController Read(string json, Func<string, JsonElement, StateMachineBehaviour?>? behaviours = null)
    {
        ArgumentNullException.ThrowIfNull(json);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new FormatException($"Controller file is not JSON: {e.Message}", e);
        }

        // The elements handed out below read from this document's memory, so the whole graph has
        // to be built before it is disposed. A behaviour factory must take what it needs from its
        // entry during the call, or clone the entry to keep it.
        using (document)
        {
            // The filter covers what bad structure raises: KeyNotFoundException for a missing
            // property, InvalidOperationException for a value of the wrong JSON kind, and
            // ArgumentException from enum parsing and the graph's constructors. A FormatException
            // raised inside, such as the one for an unknown clip, passes through with its own
            // message.
            try
            {
                return ReadController(document.RootElement, behaviours);
            }
            catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or ArgumentException)
            {
                throw new FormatException($"Controller file is not a controller: {e.Message}", e);
            }
        }
    }

    private static void WriteLayer(Utf8JsonWriter writer, AnimatorLayer layer)
    {
        writer.WriteStartObject();
        writer.WriteString("name", layer.Name);
        // A null default is left out, and reading leaves it null again, which makes the layer
        // start in its first state.
        if (layer.DefaultState is { } start)
        {
            writer.WriteString("default", start);
        }

        WriteTransitions(writer, "any", layer.AnyStateTransitions);
        writer.WriteStartArray("states");
        foreach (var state in layer.States)
        {
            writer.WriteStartObject();
            writer.WriteString("path", state.FullPath);
            // Only the clip's name is stored here; the clip itself goes in the controller's
            // "clips" array, where the reader looks it up.
            if (state.Clip is { } clip)
            {
                writer.WriteString("clip", clip.Name);
            }

            writer.WriteNumber("speed", state.Speed);
            if (state.TimeParameter is { } timeParameter)
            {
                writer.WriteString("timeParameter", timeParameter);
            }

            writer.WriteStartArray("behaviours");
            foreach (var behaviour in state.Behaviours)
            {
                writer.WriteStartObject();
                writer.WriteString("type", behaviour.TypeName);
                // The behaviour adds its fields to the object already opened for "type", so it
                // must write properties only and leave that object open.
                behaviour.WriteFields(writer);
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
            WriteTransitions(writer, "transitions", state.Transitions);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    private static void WriteTransitions(Utf8JsonWriter writer, string name, List<AnimatorTransition> transitions)
    {
        writer.WriteStartArray(name);
        foreach (var transition in transitions)
        {
            writer.WriteStartObject();
            writer.WriteString("to", transition.Destination);
            // The presence of "exitTime" is itself the flag, so an ExitTime set while HasExitTime
            // is false is not stored.
            if (transition.HasExitTime)
            {
                writer.WriteNumber("exitTime", transition.ExitTime);
            }

            writer.WriteNumber("duration", transition.Duration);
            writer.WriteStartArray("conditions");
            foreach (var condition in transition.Conditions)
            {
                writer.WriteStartObject();
                // For example, NotEqual is written as "notequal".
                writer.WriteString("mode", condition.Mode.ToString().ToLowerInvariant());
                writer.WriteString("parameter", condition.Parameter);
                writer.WriteNumber("threshold", condition.Threshold);
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    }

    private static AnimatorController ReadController(JsonElement root, Func<string, JsonElement, StateMachineBehaviour?>? behaviours)
    {
        var controller = new AnimatorController(root.GetProperty("name").GetString() ?? string.Empty);
        var clips = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        // Clips are read first although the writer puts them last; the parsed document allows any
        // property order.
        if (root.TryGetProperty("clips", out var clipArray))
        {
            foreach (var element in clipArray.EnumerateArray())
            {
                var clip = ClipFile.Read(element.GetRawText());
                // Names are matched by exact case, and a later clip with the same name replaces
                // the earlier one.
                clips[clip.Name] = clip;
            }
        }

        if (root.TryGetProperty("parameters", out var parameters))
        {
            foreach (var element in parameters.EnumerateArray())
            {
                var type = Enum.Parse<AnimatorParameterType>(element.GetProperty("type").GetString()!, ignoreCase: true);
                var value = element.TryGetProperty("default", out var d) ? d.GetSingle() : 0f;
                controller.AddParameter(element.GetProperty("name").GetString()!, type, value);
            }
        }

        // "layers", and "states" within each layer, are required, whereas "clips" and "parameters"
        // may be missing. Array order becomes layer order.
        foreach (var element in root.GetProperty("layers").EnumerateArray())
        {
            var layer = controller.AddLayer(element.GetProperty("name").GetString()!);
            if (element.TryGetProperty("default", out var start))
            {
                layer.DefaultState = start.GetString();
            }

            ReadTransitions(element, "any", layer.AnyStateTransitions);
            foreach (var stateElement in element.GetProperty("states").EnumerateArray())
            {
                var path = stateElement.GetProperty("path").GetString()!;
                AnimationClip? clip = null;
                if (stateElement.TryGetProperty("clip", out var clipName))
                {
                    var name = clipName.GetString()!;
                    // A state without "clip" is an empty state, but a name that matches no clip
                    // read above is an error rather than an empty state.
                    clip = clips.GetValueOrDefault(name) ?? throw new FormatException($"State '{path}' plays the unknown clip '{name}'.");
                }

                var speed = stateElement.TryGetProperty("speed", out var s) ? s.GetSingle() : 1f;
                var timeParameter = stateElement.TryGetProperty("timeParameter", out var tp) ? tp.GetString() : null;
                // AddState rejects a path whose hash is already in the layer with an
                // ArgumentException, which Read turns into a FormatException. TimeParameter can
                // only be set during initialisation, hence its place here.
                var state = layer.AddState(new AnimatorState(path, clip, speed) { TimeParameter = timeParameter });
                if (stateElement.TryGetProperty("behaviours", out var list))
                {
                    foreach (var entry in list.EnumerateArray())
                    {
                        var type = entry.GetProperty("type").GetString()!;
                        // Both a missing factory and a factory returning null end in the
                        // exception, so text containing any behaviour can't be read without a
                        // factory.
                        var behaviour = behaviours?.Invoke(type, entry)
                            ?? throw new FormatException($"State '{path}' has the unknown behaviour '{type}'.");
                        state.Behaviours.Add(behaviour);
                    }
                }

                ReadTransitions(stateElement, "transitions", state.Transitions);
            }
        }

        return controller;
    }

    /// <summary>
    /// Appends to the given list in text order, which matters because transitions are tried in
    /// order. A missing array leaves the list as it was.
    /// </summary>
    private static void ReadTransitions(JsonElement owner, string name, List<AnimatorTransition> into)
    {
        if (!owner.TryGetProperty(name, out var list))
        {
            return;
        }

        foreach (var element in list.EnumerateArray())
        {
            // The destination is kept as a path and not looked up here, so it can name a state
            // that comes later in the text.
            var transition = new AnimatorTransition(element.GetProperty("to").GetString()!);
            // With "exitTime": 0.5 the transition waits for half the clip; without the property,
            // HasExitTime stays false and ExitTime keeps its initial 1.
            if (element.TryGetProperty("exitTime", out var exit))
            {
                transition.HasExitTime = true;
                transition.ExitTime = exit.GetSingle();
            }

            if (element.TryGetProperty("duration", out var duration))
            {
                transition.Duration = duration.GetSingle();
            }

            if (element.TryGetProperty("conditions", out var conditions))
            {
                foreach (var c in conditions.EnumerateArray())
                {
                    var mode = Enum.Parse<AnimatorConditionMode>(c.GetProperty("mode").GetString()!, ignoreCase: true);
                    var threshold = c.TryGetProperty("threshold", out var t) ? t.GetSingle() : 0f;
                    transition.Conditions.Add(new AnimatorCondition(mode, c.GetProperty("parameter").GetString()!, threshold));
                }
            }

            into.Add(transition);
        }
    }
}
