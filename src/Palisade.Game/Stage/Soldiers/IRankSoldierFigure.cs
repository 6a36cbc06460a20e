namespace Palisade.Game.AI;

/// <summary>The poses of a stage soldier, whichever way its model is animated.</summary>
public interface IRankSoldierFigure
{
    void PlayIdle();
    void PlayRun();
    void PlayAttack();
    void PlayDeath();

    /// <summary>The fall of a soldier that will rise again.</summary>
    void PlayRDeath();

    void PlayResurrect();
    void PlayWin();
    bool IsInRun();
    bool IsInAttack();
    void SetSpeed(float speed);

    /// <summary>Holds the pose until <see cref="Resume"/>.</summary>
    void Stop();

    void Resume();
}
