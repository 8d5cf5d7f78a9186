using System.Text.Json;
using PuzzleBox.Engine.Logging;

namespace PuzzleBox.Game.core;

/// <summary>
/// JSON text of plain records (public fields included). Lists and arrays go through a wrapper
/// record with one field "data", whose braces are cut away, so their text is the bare JSON array.
/// </summary>
public static class JsonUtil
{
    private const string WrapperHead = "{\"data\":";
    private const string WrapperTemplate = "{\"data\":{data}}";

    public static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string toJson<T>(T? obj)
    {
        if (obj is null)
            return "null";

        if (!IsListType(typeof(T)))
            return JsonSerializer.Serialize(obj, Options);

        var text = JsonSerializer.Serialize(new Wrapper<T> { data = obj }, Options);
        return text.Substring(WrapperHead.Length, text.Length - WrapperHead.Length - 1);
    }

    /// <summary>The value the text holds; text that does not parse is logged and gives the default.</summary>
    public static T? fromJson<T>(string json)
    {
        if (json == "null")
            return default;

        try
        {
            if (!IsListType(typeof(T)))
                return JsonSerializer.Deserialize<T>(json, Options);

            var wrapped = WrapperTemplate.Replace("{data}", json, StringComparison.Ordinal);
            var wrapper = JsonSerializer.Deserialize<Wrapper<T>>(wrapped, Options);
            return wrapper is null ? default : wrapper.data;
        }
        catch (JsonException e)
        {
            Log.Error($"JsonUtil: cannot read a {typeof(T).Name} from its text: {e.Message}");
            return default;
        }
    }

    private static bool IsListType(Type type) =>
        type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>));

    private sealed class Wrapper<T>
    {
        public T? data;
    }
}
