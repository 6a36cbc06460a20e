namespace Palisade.Platform;

/// <summary>Pages outside the game that the system shows. An attempt that the system refuses answers false.</summary>
public interface ISystemPages
{
    bool AreNotificationsEnabled { get; }

    bool Open(Uri address);

    bool OpenNotificationSettings();
}
