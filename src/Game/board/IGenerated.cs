namespace Wendelmoor.Board;

/// <summary>A chip kind that generators may create besides the plain chip.</summary>
public interface IGenerated
{
}

/// <summary>A chip kind that a generator creates with a probability designed per slot.</summary>
public interface IGeneratedWithProbability
{
}

/// <summary>A chip kind that a generator creates where the design allows it and its own condition holds.</summary>
public interface IGeneratedWithCondition
{
    bool GenerationCondition();
}
