/// <summary>On a fixed drink machine's object: it started or stopped pouring into a cup.</summary>
public interface IDrinkDispenserEvent
{
    void OnDispenseStarted();
    void OnDispenseEnded();
}
