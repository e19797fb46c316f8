using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Ventshade.Platform.Data;
using Zentrik.Ads;
using Zentrik.RemoteConfig;

/// <summary>
/// The designer files' reading code, written at compile time. Without it the first start-up builds the same
/// metadata by reflection and emits and compiles an accessor for every member: the largest share of the
/// data loading that the first room waits for. The strict reading rules still come from <see cref="DataJson"/>;
/// only which members exist is fixed here, so it must agree with its options (fields included).
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(AdsSettings))]
[JsonSerializable(typeof(DailyRewardData))]
[JsonSerializable(typeof(EquipmentData))]
[JsonSerializable(typeof(GameConfig))]
[JsonSerializable(typeof(HammerData))]
[JsonSerializable(typeof(HandSettings))]
[JsonSerializable(typeof(HatData))]
[JsonSerializable(typeof(LevelCollectionFile))]
[JsonSerializable(typeof(LuckySpinData))]
[JsonSerializable(typeof(MashingHammerData))]
[JsonSerializable(typeof(MaterialsConfig))]
[JsonSerializable(typeof(PetData))]
[JsonSerializable(typeof(RemoteConfigData))]
[JsonSerializable(typeof(RoomFile))]
[JsonSerializable(typeof(SkinData))]
[JsonSerializable(typeof(SoundTable))]
[JsonSerializable(typeof(SpritesData))]
internal sealed partial class GameDataJsonContext : JsonSerializerContext
{
    // Registered as soon as the game's code is first used, which is before any of its files is read, in the
    // game and in every test alike.
#pragma warning disable CA2255 // the game's own start-up hook, not a library's
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => DataJson.UseGeneratedMetadata(Default);
}
