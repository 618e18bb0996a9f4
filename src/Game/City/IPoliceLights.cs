namespace Game.City;

/// <summary>Flashing lights a bike may carry, which its camera's police-light button switches.</summary>
public interface IPoliceLights
{
    bool activeLight { get; set; }
}
