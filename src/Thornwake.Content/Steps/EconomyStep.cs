using Thornwake.Backend;

namespace Thornwake.Content;

/// <summary>Builds the prices, odds and limits that the account service plays by.</summary>
internal sealed class EconomyStep() : JsonStep<Economy>($"{Economy.Path}.yaml");
