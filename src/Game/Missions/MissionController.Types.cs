namespace ZombieBeanRodeo.Game.Missions;

public sealed partial class MissionController
{
    /// <summary>The fifty missions in chain order; the value is the mission's index everywhere.</summary>
    public enum MissionType
    {
        Mission1 = 0, Mission2, Mission3, Mission4, Mission5, Mission6, Mission7, Mission8, Mission9, Mission10,
        Mission11, Mission12, Mission13, Mission14, Mission15, Mission16, Mission17, Mission18, Mission19, Mission20,
        Mission21, Mission22, Mission23, Mission24, Mission25, Mission26, Mission27, Mission28, Mission29, Mission30,
        Mission31, Mission32, Mission33, Mission34, Mission35, Mission36, Mission37, Mission38, Mission39, Mission40,
        Mission41, Mission42, Mission43, Mission44, Mission45, Mission46, Mission47, Mission48, Mission49, Mission50,
    }

    /// <summary>How a report changes a mission's counter.</summary>
    public enum MissionCounterType
    {
        /// <summary>The amount is added to the counter.</summary>
        AddToCounter = 0,
        /// <summary>The counter is replaced by the amount.</summary>
        SetToCounter = 1,
    }
}
