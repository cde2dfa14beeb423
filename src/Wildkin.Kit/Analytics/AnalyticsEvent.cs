using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Wildkin.Kit.Analytics;

/// <summary>One event as the game thread hands it over: nothing is formatted until the writer takes it.</summary>
internal readonly record struct AnalyticsEvent(string Name, string? Parameter, int Value, DateTime Utc, long Frame,
    string? Common = null, int CommonValue = 0)
{
    /// <summary>The event as one JSON object on one line; the writer thread calls this.</summary>
    public string ToJsonLine(ArrayBufferWriter<byte> buffer)
    {
        buffer.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", Utc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteNumber("frame", Frame);
            json.WriteString("event", Name);
            if (Parameter is not null || Common is not null)
            {
                json.WriteStartObject("params");
                if (Parameter is not null) json.WriteNumber(Parameter, Value);
                if (Common is not null && Common != Parameter) json.WriteNumber(Common, CommonValue);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
