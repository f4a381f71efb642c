<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.10" name="Core" tilewidth="64" tileheight="160" tilecount="8" columns="0">
 <tile id="0"><image source="../../Textures/World/Core/Flesh.svg" width="64" height="64"/></tile>
 <tile id="1"><image source="../../Textures/World/Core/FleshDark.svg" width="64" height="64"/></tile>
 <tile id="2"><image source="../../Textures/World/Core/FleshVeins.svg" width="64" height="64"/></tile>
 <tile id="3"><image source="../../Textures/World/Core/Valve.svg" width="64" height="64"/></tile>
 <tile id="4"><image source="../../Textures/World/Core/Wall.svg" width="64" height="160"/></tile>
 <tile id="5"><image source="../../Textures/World/Core/WallRibs.svg" width="64" height="160"/></tile>
 <tile id="6"><image source="../../Textures/World/Core/Void.svg" width="64" height="64"/></tile>
 <tile id="7"><image source="../../Textures/World/Core/Edge.svg" width="64" height="64"/></tile>
</tileset>
