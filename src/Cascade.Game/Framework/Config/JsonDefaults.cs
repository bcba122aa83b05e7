using System.Text.Encodings.Web;
using System.Text.Json;

namespace Cascade.Game.Framework.Config;

/// <summary>How the game reads and writes its data files: strict numbers, compact output, text kept as is.</summary>
public static class JsonDefaults
{
    public static JsonSerializerOptions Strict() => new()
    {
        WriteIndented = false,
        IncludeFields = true,
        // Text (level parameters, language tables) is written as plain UTF-8, as the editor writes it.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = 16,
    };
}
