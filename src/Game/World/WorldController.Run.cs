using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Missions;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.World;

public sealed partial class WorldController
{
    /// <summary>Starts a run: score and the per-run mission counters to 0, the world emptied, the player reset, then the start delay.</summary>
    public void StartGame()
    {
        _gamePlaying = false;
        Record?.NewGameReset();
        GameController.Instance?.SetScore(0, 0f);
        ResetRunMissions();
        ClearGame();
        PlayerController.Instance?.StartGame();
        BeginRunReport();
        StartStartGameAnimation();
    }

    /// <summary>The current mission restarts if it is a per-run one; the four event groups count this run only.</summary>
    private static void ResetRunMissions()
    {
        if (MissionController.Instance is not { } missions)
        {
            return;
        }
        const MissionController.MissionCounterType set = MissionController.MissionCounterType.SetToCounter;
        missions.ResetCurrentMissionCheckOnGameplay();
        missions.UpdateMissionGroupCounter(missions.EnemiesDestroyedMissionTypeGroupList, 0, set);
        missions.UpdateMissionGroupCounter(missions.EnemiesFartedOnMissionTypeGroupList, 0, set);
        missions.UpdateMissionGroupCounter(missions.EnemiesDetonatedMissionTypeGroupList, 0, set);
        missions.UpdateMissionGroupCounter(missions.ItemsFlyingMissionTypeGroupList, 0, set);
    }

    /// <summary>Returns every pooled object, empties both lists and resets the spawn timers.</summary>
    public void ClearGame()
    {
        PoolController.Instance?.ReturnAllPooledObjects();
        EnemyObjectList.Clear();
        ItemObjectList.Clear();
        _enemySpawnTimeCounter = 0f;
        _itemSpawnTimer = 0f;
        if (ExplosionParticles is { IsPlaying: true } particles)
        {
            particles.Stop();
        }
    }

    /// <summary>Goes on with the lost run after a successful continue: the world emptied, the player's health restored.</summary>
    public void GameContinue()
    {
        _gamePlaying = true;
        SendContinueEvent();
        PoolController.Instance?.ReturnAllPooledObjects();
        EnemyObjectList.Clear();
        ItemObjectList.Clear();
        PlayerController.Instance?.GameContinue();
    }

    /// <summary>Starts play at once without a start delay (and spawns one bean), else runs the delay once.</summary>
    public void StartStartGameAnimation()
    {
        if (_startGameAnimationDelay <= 0f)
        {
            _gamePlaying = true;
            SpawnEnemy();
            return;
        }
        if (_startGameAnimating)
        {
            return;
        }
        _startGameAnimating = true;
        _startGameAnimationRoutine = StartRoutine(StartGameAnimation());
    }

    /// <summary>Stops the start delay; pausing is allowed again however the delay ended.</summary>
    public void StopStartGameAnimation()
    {
        SetPause(true);
        StopRoutine(_startGameAnimationRoutine);
        _startGameAnimationRoutine = null;
        _startGameAnimating = false;
    }

    /// <summary>Ends play and shows the game-over screen at once without a delay, else runs the delay once.</summary>
    public void StartGameOverAnimation()
    {
        if (_gameOverAnimationDelay <= 0f)
        {
            _gamePlaying = false;
            EndRunReport();
            ShowGameOver();
            return;
        }
        if (_gameOverAnimating)
        {
            return;
        }
        _gameOverAnimating = true;
        _gameOverAnimationRoutine = StartRoutine(GameOverAnimation());
    }

    /// <summary>Stops the game-over delay; pausing is allowed again however the delay ended.</summary>
    public void StopGameOverAnimation()
    {
        SetPause(true);
        StopRoutine(_gameOverAnimationRoutine);
        _gameOverAnimationRoutine = null;
        _gameOverAnimating = false;
    }

    private System.Collections.IEnumerator StartGameAnimation()
    {
        // No pausing while the run starts or ends: the pause screen would hide the moment.
        SetPause(false);
        yield return new WaitForSeconds(_startGameAnimationDelay);
        _gamePlaying = true;
        StopStartGameAnimation();
    }

    private System.Collections.IEnumerator GameOverAnimation()
    {
        SetPause(false);
        yield return new WaitForSeconds(_gameOverAnimationDelay);
        _gamePlaying = false;
        EndRunReport();
        ShowGameOver();
        StopGameOverAnimation();
    }

    private static void SetPause(bool state) => (UIController.Instance?.UIPause as UIPause)?.SetPause(state);
}
