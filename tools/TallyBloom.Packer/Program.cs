/*
 * Packs one folder into another, and exits with 2 on wrong usage, 1 on faults and otherwise 0.
 */
using TallyBloom.Packer;

if (args is not [var assets, var output])
{
    Console.Error.WriteLine("usage: TallyBloom.Packer ASSETS_FOLDER OUTPUT_FOLDER");
    return 2;
}

var faults = new AssetPacker(assets, output).Pack();
foreach (var fault in faults) Console.Error.WriteLine(fault.Message);
return faults.Count == 0 ? 0 : 1;
