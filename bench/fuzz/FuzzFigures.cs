namespace SwimRace.Bench.Fuzz;

/// <summary>
/// What one target's run counted: inputs fed, inputs that crashed the reader, inputs that outlasted the time bound,
/// and (for stores) inputs after which a readable copy's data was gone.
/// </summary>
internal sealed record FuzzFigures(long Inputs, long Crashes, long Hangs, long Losses)
{
    /// <summary>
    /// Prints the figures as "{target}_{figure}: value unit", losses only for targets that keep data.
    /// </summary>
    public void Print(FuzzTarget target)
    {
        Figures.Print(target.Name + "_inputs", Inputs, "inputs");
        Figures.Print(target.Name + "_crashes", Crashes, "inputs");
        Figures.Print(target.Name + "_hangs", Hangs, "inputs");
        if (target.KeepsData) Figures.Print(target.Name + "_losses", Losses, "inputs");
    }
}
