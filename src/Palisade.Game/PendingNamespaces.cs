// Pending: keeps the global usings valid until each namespace has its first type.
namespace Palisade.Game.AI { public static class PendingAINamespace; }
namespace Palisade.Game.NTP { public static class PendingNTPNamespace; }
namespace Palisade.Game.Oribel { public static class PendingOribelNamespace; }
namespace Palisade.Game.OribelAd { public static class PendingOribelAdNamespace; }
namespace Palisade.Game.Tool { public static class PendingToolNamespace; }
namespace Palisade.Game.UI { public static class PendingUINamespace; }
