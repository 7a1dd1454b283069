namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>A map object that a save knows by another id than the maps give it now, or none when it is gone.</summary>
/// <param name="Collection">The records that hold it; a deposit's row stands for both kinds of deposit.</param>
internal sealed record MovedMapObject(string MapId, string Collection, string OldId, string? NewId);

/// <summary>
/// An object without a name is known by its hex and its place among the unnamed objects of its list there, so one that
/// moves to another hex, or whose hex loses or gains one before it, has another id than the one that saved its state.
/// One row for each such object since the maps that players last saved, matched by kind and type; one taken off its
/// map for good has no new id, and keeps nothing. A move of a map object adds its row here.
/// </summary>
internal static class MovedMapObjects
{
    public static readonly MovedMapObject[] Rows =
    [
        new("CorpBase", "Monsters", "328711440", null), // Soldiar on -1_2, taken off
        new("Industrion", "Deposits", "2056021054", "1474178803"), // Ore_02_02 from 2_-1 to 0_0
        new("Industrion", "Deposits", "875338302", "494550440"), // Ore_02_02 from 1_1 to 1_0
        new("Industrion", "Deposits", "1284485552", "737133982"), // Ore_02_02 from 8_-1 to 8_0
        new("Industrion", "Deposits", "1334818409", "1571644085"), // Ore_02_01 from 8_-1 to 7_0
        new("Industrion", "Deposits", "1318040790", "2138317268"), // Ore_02_03 from 8_-1 to 7_1
        new("Industrion", "Deposits", "1714613284", "2061422081"), // Ore_02_04 from -3_-3 to -2_-3
        new("Industrion", "Deposits", "1628949725", null), // Tree_02_07 on -3_3, taken off
        new("Industrion", "Deposits", "1578616868", "432549967"), // Tree_02_01_2 from -3_3 to -2_2
        new("Industrion", "Deposits", "1595394487", "1628949725"), // Tree_02_03 on -3_3, now #1 there
        new("Industrion", "Deposits", "223656670", "727213558"), // Ore_02_01_small from -2_-2 to -3_-1
        new("Industrion", "Deposits", "796611794", "1760202106"), // Tree_02_01_2 from -2_3 to -1_3
        new("Industrion", "Deposits", "779834175", null), // Tree_02_02 on -2_3, taken off
        new("Industrion", "Deposits", "36326055", "1804685392"), // Tree_02_02 from -2_4 to 0_3
        new("Industrion", "Deposits", "78882316", "1467986952"), // Ore_02_05 from -2_5 to 0_6
        new("Industrion", "Deposits", "129215173", "1518319809"), // Tree_02_01_2 from -2_5 to 0_6
        new("Industrion", "Deposits", "112437554", "1501542190"), // Tree_02_02 from -2_5 to 0_6
        new("Industrion", "Deposits", "1007463447", "1821681216"), // Ore_02_02 from -1_-4 to -2_-4
        new("Industrion", "Deposits", "1024241066", "522647072"), // Ore_02_01_small from -1_-4 to 0_-4
        new("Industrion", "Deposits", "2122870780", "1551875047"), // Tree_02_03 from -1_5 to 0_6
        new("Industrion", "Deposits", "1914047306", "1437242597"), // Ore_02_01_small from 0_-3 to -1_-2
        new("Industrion", "Deposits", "1593986477", "1386909740"), // Ore_02_01_small from 0_-2 to -1_-2
        new("Industrion", "Deposits", "1221176866", null), // Tree_02_01 on 0_1, taken off
        new("Industrion", "Deposits", "1021430183", "1821463011"), // Tree_02_02 from 0_4 to 0_3
        new("Industrion", "Deposits", "707701213", "869893823"), // Tree_02_02 from 0_5 to -1_6
        new("Industrion", "Deposits", "657368356", "707701213"), // Tree_02_01 on 0_5, now #1 there
        new("Industrion", "Deposits", "674145975", "657368356"), // Tree_02_01 on 0_5, now #2 there
        new("Industrion", "Deposits", "1547629850", "691984207"), // Ore_02_04 from 1_-4 to 2_-4
        new("Industrion", "Deposits", "1530852231", "641651350"), // Ore_02_01_small from 1_-4 to 2_-4
        new("Industrion", "Deposits", "1692340341", "1305117452"), // Tree_02_05 from 1_4 to 1_3
        new("Industrion", "Deposits", "295760295", "250460303"), // Ore_02_01_small from 2_-2 to 1_-3
        new("Industrion", "Deposits", "312537914", "267237922"), // Ore_02_01_small from 2_-2 to 1_-3
        new("Industrion", "Deposits", "1066665584", "1457401184"), // Ore_02_01_small from 2_0 to 0_0
        new("Industrion", "Deposits", "2056298012", "222491750"), // Tree_02_02 from 2_4 to 2_3
        new("Industrion", "Deposits", "2106630869", "2056298012"), // Tree_02_01 on 2_4, now #1 there
        new("Industrion", "Deposits", "2020073610", "853116204"), // Tree_02_01 from 2_5 to -1_6
        new("Industrion", "Deposits", "2036851229", "2020073610"), // Ore_02_05 on 2_5, now #2 there
        new("Industrion", "Deposits", "517969459", "181079427"), // Ore_02_01_small from 3_-2 to 3_-3
        new("Industrion", "Deposits", "501191840", "264967522"), // Ore_02_01_small from 3_-2 to 3_-3
        new("Industrion", "Deposits", "932364143", "281745141"), // Ore_02_01_small from 3_-1 to 3_-3
        new("Industrion", "Deposits", "1333669085", "2099170319"), // Ore_02_05 from 3_2 to 4_1
        new("Industrion", "Deposits", "1283336228", "2048837462"), // Ore_02_05 from 3_2 to 4_1
        new("Industrion", "Deposits", "1260512005", "332390792"), // Ore_02_01 from 7_-3 to 9_-3
        new("Industrion", "Deposits", "1210179148", "1625191534"), // Ore_02_01_small from 7_-3 to 6_-3
        new("Industrion", "Deposits", "524199813", "1454200752"), // Ore_02_01_small from 8_-2 to 7_0
        new("Industrion", "Deposits", "458835148", "1548998706"), // Ore_02_03 from 9_-2 to 11_-2
        new("Industrion", "Deposits", "1103403833", "377082888"), // Ore_02_03 from 9_0 to 8_1
        new("Industrion", "Deposits", "1858618685", "4075655"), // Ore_02_01 from 10_0 to 10_1
        new("Industrion", "Deposits", "1326630338", "648351748"), // Ore_02_01 from 11_0 to 11_-1
        new("Industrion", "Deposits", "1309852719", "698684605"), // Ore_02_03 from 11_0 to 11_-1
        new("Industrion", "Deposits", "1226390944", null), // Tree_02_01_2 on -2_1, taken off
        new("Industrion", "Deposits", "1276723801", null), // Tree_02_07 on -2_1, taken off
        new("Industrion", "Deposits", "1259946182", null), // Tree_02_03 on -2_1, taken off
        new("Industrion", "Monsters", "1422399117", "1297297227"), // Rat from 1_-1 to 2_-2
        new("Industrion", "Monsters", "1602391219", "910074338"), // Rat from 3_-1 to 2_-1
        new("Industrion", "Monsters", "1741657962", "1314074846"), // Ratman from 3_-2 to 2_-2
        new("Industrion", "Monsters", "1187056255", "1028870022"), // Robodog on 2_1, named now
        new("Industrion", "Monsters", "885824680", null), // Robodog on 0_2, taken off
        new("Industrion", "Monsters", "908742566", "121246035"), // Robodog from 0_4 to -2_4
        new("Industrion", "Monsters", "776863896", null), // Robodog on 2_4, taken off
        new("Industrion", "Monsters", "1987231246", null), // Robodog on 3_3, taken off
        new("Industrion", "Monsters", "568400721", "711080280"), // Soldiar from -1_5 to -2_5
        new("Industrion", "Monsters", "711080280", "761413137"), // Soldiar on -2_5, now #2 there
        new("Industrion", "Monsters", "1784534801", null), // Soldiar on 4_1, taken off
        new("Industrion", "Monsters", "455183645", null), // FactoryRobot on 9_0, taken off
        new("Industrion", "Monsters", "1059052975", null), // FactoryRobot on 6_-2, taken off
        new("Industrion", "Obstacles", "1476519839", "166279205"), // Bonfire from 0_-1 to -1_0
        new("Industrion", "Obstacles", "626430336", "958392366"), // Sign from 1_0 to 1_-1
        new("Industrion", "Obstacles", "878302675", "496785794"), // Lamp from 0_0 to -1_1
        new("Industrion", "Obstacles", "77347810", "32923929"), // Machine from 7_0 to 7_-2
        new("Industrion", "Obstacles", "1915113221", "419016515"), // Container from 7_1 to 6_2
        new("Industrion", "Obstacles", "238170845", "568677434"), // p02_b04_FactoryPipe_01 from 6_0 to 6_1
        new("Industrion", "Obstacles", "175862834", "1963346972"), // Lamp from 1_2 to 1_3, #2 there
        new("lab", "Obstacles", "1518469777", null), // Biome_06_AcidCapsule on 0_1, taken off
        new("planet03", "Deposits", "818871387", "377082888"), // Tree_03_04 from 6_2 to 8_1
        new("planet03", "Deposits", "1144482515", "393860507"), // Tree_03_02 from 7_3 to 8_1
        new("planet03", "Deposits", "1127704896", "326180169"), // Ore_03_02 from 7_3 to 6_4
        new("planet03", "Deposits", "1124356871", "1434102014"), // Ore_03_02 from 8_3 to 9_7
        new("planet03", "Deposits", "1437242597", "83599926"), // Tree_01_07 from -1_-2 to -1_-1
        new("planet03", "Deposits", "1386909740", "133932783"), // Tree_03_02 from -1_-2 to -1_-1
        new("planet03", "Deposits", "1914047306", "1650721552"), // Ore_01_05 from 0_-3 to 1_-1
        new("planet03", "Deposits", "1897269687", "312537914"), // Ore_03_02 from 0_-3 to 2_-2
        new("planet03", "Deposits", "850688724", "196342808"), // Tree_01_07 from 1_-2 to 0_-1
        new("planet03", "Deposits", "901021581", "2022465816"), // Tree_03_02 from 1_-2 to 2_-1
        new("planet03", "Deposits", "1066665584", "858560683"), // Ore_03_02 from 2_0 to 1_1
        new("planet03", "Deposits", "1003320971", "582542844"), // Tree_03_01 from 2_1 to 2_2
        new("planet03", "Deposits", "1020098590", "1137288771"), // Tree_03_01 from 2_1 to 0_1
        new("planet03", "Deposits", "1333669085", "2082392700"), // Tree_03_02 from 3_2 to 4_1
        new("planet03", "Deposits", "1283336228", "1338672690"), // Tree_03_01 from 3_2 to 1_3
        new("planet03", "Deposits", "465203736", "309402550"), // Tree_03_04 from 6_3 to 6_4
        new("planet03", "Deposits", "790866448", "1827516754"), // Tree_03_02 from 7_2 to 9_2
        new("planet03", "Deposits", "554891446", "1471395796"), // Ore_03_02 from 7_4 to 10_7
        new("planet03", "Deposits", "253089732", "344501271"), // Tree_03_04 from 9_3 to 7_6
        new("planet03", "Deposits", "303422589", "599899837"), // Ore_03_02 from 9_3 to 11_7
        new("planet03", "Deposits", "650706797", "482456504"), // Ore_03_02 from 9_4 to 11_7
        new("planet03", "Deposits", "471420776", "1521728653"), // Ore_03_03 from 10_3 to 10_7
        new("planet03", "Deposits", "521753633", "471420776"), // Web_03_04 on 10_3, now #1 there
        new("planet03", "Deposits", "174277833", "1504951034"), // Ore_03_02 from 10_4 to 10_7
        new("planet03", "Deposits", "123944976", "905588952"), // Ore_01_04 from 10_4 to 9_8
        new("planet03", "Deposits", "494338662", "499234123"), // Tree_03_02 from 10_5 to 11_7
        new("planet03", "Deposits", "1996098769", "922366571"), // Tree_03_02 from 11_5 to 9_8
        new("planet03", "Deposits", "4434437", "2083369056"), // Ore_03_05 from 5_8 to 3_7
        new("planet03", "Deposits", "2101585228", "1256073592"), // Ore_03_05 from 5_8 to 2_7
        new("planet03", "Deposits", "989720154", "669204259"), // Ore_03_03 from 4_8 to 1_8
        new("planet03", "Deposits", "680001917", "1600516720"), // Ore_01_05 from 4_9 to 6_11
        new("planet03", "Deposits", "629669060", "1717960053"), // Ore_03_03 from 4_9 to 6_11
        new("planet03", "Deposits", "921757254", "1949147245"), // Ore_03_05 from 5_10 to 5_12
        new("planet03", "Deposits", "1367032731", "1938852741"), // Ore_03_05 from 3_8 to 0_10
        new("planet03", "Deposits", "1383810350", "397980957"), // Ore_01_05 from 3_8 to 0_11
        new("planet03", "Deposits", "2071045187", "1932369626"), // Ore_01_05 from 4_10 to 5_12
        new("planet03", "Deposits", "503001608", "1856644279"), // Ore_01_05 from 4_11 to 4_12
        new("planet03", "Deposits", "553334465", "1806311422"), // Ore_01_05 from 4_11 to 4_12
        new("planet03", "Deposits", "1022820326", "381203338"), // Ore_03_03 from 1_9 to 0_11
        new("planet03", "Deposits", "751155109", "383855534"), // Ore_03_02 from 1_11 to 2_12
        new("planet03", "Deposits", "2116944498", "400633153"), // Ore_03_05 from 2_11 to 2_12
        new("planet03", "Deposits", "2100166879", "1839570644"), // Ore_01_05 from 2_11 to 3_13
        new("planet03", "Deposits", "1561773705", "1856348263"), // Ore_03_02 from 1_12 to 3_13
        new("planet03", "Deposits", "1743424487", "370862765"), // Tree_01_07 from -1_3 to 0_2
        new("planet03", "Monsters", "1776890500", "1384428541"), // Corpo_Zombie on 2_0, named now
        new("planet03", "Monsters", "1667118833", "1203833874"), // Corpo_Zombie from 3_2 to 2_1
        new("planet03", "Monsters", "374835626", null), // Spider on 6_2, taken off
        new("planet03", "Monsters", "1555451586", "2597488"), // Spider from 7_3 to 8_2
        new("planet03", "Monsters", "562450766", "918326441"), // Spider from 8_4 to 9_4
        new("planet03", "Monsters", "848116284", null), // RockSpider on 7_5, taken off
        new("planet03", "Monsters", "1932016825", null), // Lizard on 4_9, taken off
        new("planet03", "Obstacles", "1467253804", "706968065"), // p03_b03_Home from -3_1 to -3_2
        new("planet03", "Obstacles", "311537554", "696300325"), // p03_b06_Corp_Ship_Wall_1 from 2_10 to 1_10
        new("planet03", "Obstacles", "1817641167", "1424034835"), // p03_b01_Wheel from -2_1 to -2_2
    ];
}
