/*
 * Turns a JSON file into two keys and two logins, finding each value by a dotted path. The file is
 * parsed once, and Load's local functions share its root: ReadLogin builds on ReadNumber, which
 * builds on Read.
 */
using System.Text.Json;
using Lumenfold.Server.Wire;

namespace Lumenfold.Server;

/// <summary>The keys of the local environment and the logins of its two users.</summary>
public sealed class ServerSettings
{
    public required string DesKey { get; init; }

    public required string SignKey { get; init; }

    public required Login Player { get; init; }

    public required Login Neighbour { get; init; }

    /// <summary>Reads a settings file; a value that is missing is named in the <see cref="InvalidDataException"/>.</summary>
    public static ServerSettings Load(string path)
    {
        var root = Json.Load<JsonElement>(path);
        return new ServerSettings
        {
            DesKey = Read("environments.local.desKey"),
            SignKey = Read("environments.local.signKey"),
            Player = ReadLogin("users.player"),
            Neighbour = ReadLogin("users.neighbour"),
        };

        Login ReadLogin(string name) => new(ReadNumber($"{name}.uid"), ReadNumber($"{name}.agentId"), Read($"{name}.token"));

        // Parses the value's text, so 42 and "42" both pass, while 4.5 or a number beyond int is
        // rejected.
        int ReadNumber(string name) => int.TryParse(Read(name), out int number)
            ? number
            : throw new InvalidDataException($"{path}: {name} is not a number.");

        string Read(string name)
        {
            var value = root;
            // Each step narrows value to a child, and All stops at the first miss. The kind is
            // tested first because TryGetProperty throws on anything but an object.
            bool found = name.Split('.')
                .All(step => value.ValueKind == JsonValueKind.Object && value.TryGetProperty(step, out value));
            // A JSON null has empty text, so it counts as not set.
            return found && value.ToString() is { Length: > 0 } text
                ? text
                : throw new InvalidDataException($"{path}: {name} is not set.");
        }
    }
}
