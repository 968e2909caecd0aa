namespace Lumenfold.Engine.Timing;

/// <summary>For tasks that nobody awaits.</summary>
public static class FireAndForget
{
    /// <summary>Lets the task run on and logs its failure; being cancelled is no failure.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
