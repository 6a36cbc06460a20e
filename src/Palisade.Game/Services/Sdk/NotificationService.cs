namespace Palisade.Game;

/// <summary>The place for local notifications, of which the game sends none.</summary>
public sealed class NotificationService : Singleton<NotificationService>;
