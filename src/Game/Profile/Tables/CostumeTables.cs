// One table per costume kind, row i for type value i.

public sealed class HatData
{
    public List<DecoData> DecoData = [];
}

public sealed class SkinData
{
    public List<DecoData> DecoData = [];
}

public sealed class PetData
{
    public List<DecoData> DecoData = [];
}
