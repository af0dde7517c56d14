namespace Morvane.Engine;

/// <summary>The least number that a console command's parameter takes; the console refuses a smaller one.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class AtLeastAttribute(double least) : Attribute
{
    public double Least => least;
}
