// Pending: keeps the global usings valid until each namespace has its first type.
namespace Palisade.Game.OribelAd { public static class PendingOribelAdNamespace; }
namespace Palisade.Game.UI { public static class PendingUINamespace; }
