using System.Text;
using System.Text.Json;
using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// The one-line JSON summary printed by --report after the last frame: the scene, the frames
/// run, the four progress values (0 when missing) and each watched object's activity and world
/// position (null for a name the scene does not have); with the layout check, the number of its
/// distinct findings.
/// </summary>
internal static class RunReport
{
    public static string Write(Runtime runtime, long frames, IReadOnlyList<string> watch, int? layout = null)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("scene", runtime.Scene?.Name);
            json.WriteNumber("frames", frames);
            foreach (var key in GameOptions.ProgressKeys) json.WriteNumber(key, runtime.Store.Get(key));
            json.WriteStartObject("watch");
            foreach (var name in watch)
            {
                if (runtime.Scene?.FindObject(name) is not { } o)
                {
                    json.WriteNull(name);
                    continue;
                }
                var p = o.Position;
                json.WriteStartObject(name);
                json.WriteBoolean("active", o.ActiveInHierarchy);
                json.WriteNumber("x", p.X);
                json.WriteNumber("y", p.Y);
                json.WriteEndObject();
            }
            json.WriteEndObject();
            if (layout is { } n) json.WriteNumber("layout", n);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
