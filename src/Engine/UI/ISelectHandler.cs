namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Told when its object becomes the selected control.</summary>
public interface ISelectHandler
{
    void OnSelect();
}
