namespace ZombieBeanRodeo.Engine.Routines;

/// <summary>Something a routine can wait on: it resumes on the first frame this reports false.</summary>
public interface IYieldInstruction
{
    bool KeepWaiting { get; }
}
