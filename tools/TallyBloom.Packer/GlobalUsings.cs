global using TallyBloom.Engine.Assets;
