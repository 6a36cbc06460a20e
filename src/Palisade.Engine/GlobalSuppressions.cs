// Every exception to the engine's analyzer rules lives here, with the reason.

using System.Diagnostics.CodeAnalysis;

[assembly: SuppressMessage("ApiDesign", "RS0030", Justification = "The one place that starts threads; the banned list sends all else here.",
    Scope = "type", Target = "~T:Palisade.Engine.Background")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Justification = "The one place that opens files; the banned list sends all else here.",
    Scope = "type", Target = "~T:Palisade.Engine.PlainFile")]
