<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.10" name="Foundry" tilewidth="64" tileheight="160" tilecount="8" columns="0">
 <tile id="0"><image source="../../Textures/World/Foundry/Plate.svg" width="64" height="64"/></tile>
 <tile id="1"><image source="../../Textures/World/Foundry/PlateSoot.svg" width="64" height="64"/></tile>
 <tile id="2"><image source="../../Textures/World/Foundry/PlateRust.svg" width="64" height="64"/></tile>
 <tile id="3"><image source="../../Textures/World/Foundry/Grate.svg" width="64" height="64"/></tile>
 <tile id="4"><image source="../../Textures/World/Foundry/Wall.svg" width="64" height="160"/></tile>
 <tile id="5"><image source="../../Textures/World/Foundry/WallPipes.svg" width="64" height="160"/></tile>
 <tile id="6"><image source="../../Textures/World/Foundry/Void.svg" width="64" height="64"/></tile>
 <tile id="7"><image source="../../Textures/World/Foundry/Edge.svg" width="64" height="64"/></tile>
</tileset>
