using System.Diagnostics;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Velquorin.Desktop;
using Velquorin.Game;

namespace Velquorin.Piloting;

/// <summary>A command could not be carried out.</summary>
public sealed class PilotException(string message) : Exception(message);
